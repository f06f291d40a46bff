using System.Collections;
using Longshot.Engine;
using Longshot.Game;
using Longshot.Game.Persistence;
using Longshot.Game.UI;
using Longshot.Game.UI.Screens;
using Longshot.Game.UI.Screens.Popups;

namespace Longshot.Game.UI.Screens.RateUs;

/// <summary>Records that the player has rated the game.</summary>
public sealed class RateUsReviewController : Component
{
    private static readonly WorldLocal<RateUsReviewController> s_instance = new();

    public static RateUsReviewController? Instance => s_instance.Value;

    /// <summary>A routine whose only step marks the game as rated.</summary>
    public IEnumerator TriggerNativeRateUsPopup()
    {
        PlayerData.RatedUs = true;
        yield break;
    }

    protected override void Start() => s_instance.Value ??= this;
}
