using Longshot.Engine;
using Longshot.Game.Startup.Utils;

namespace Longshot.Game.Rewards;

/// <summary>The coin-bubble offer of extra rounds shown when a level loads.</summary>
// TODO(issue 13): the offer's buttons, the rewarded video and the rounds it grants.
public sealed class AddBubblePopup : Component
{
    private static readonly WorldLocal<AddBubblePopup> s_instance = new();

    public static AddBubblePopup? instance => s_instance.Value;

    /// <summary>Rounds granted by the last video.</summary>
    public int AddBubbles { get; set; }

    /// <summary>True asks the rifle to add <see cref="AddBubbles"/> rounds to its clip.</summary>
    public Subject<bool> IsNeedAddBubbles { get; } = new(false);

    /// <summary>How many times the offer was shown; the screen itself is not built yet.</summary>
    public int ShowCount { get; private set; }

    public void Show() => ShowCount++;

    public void Hide()
    {
    }

    protected override void Awake() => s_instance.Value = this;
}
