using Longshot.Engine;
using Longshot.Engine.UI;
using Longshot.Game;
using Longshot.Game.Rewards;

namespace Longshot.Game.LuckyWheel;

/// <summary>The button that opens the lucky wheel; its badge shows while a free spin waits.</summary>
public sealed class ZhuanpanBtn : Component
{
    public Button? Btn { get; set; }

    /// <summary>Shown while the wheel has a free spin.</summary>
    public SceneObject? FreeBadge { get; set; }

    protected override void Start()
    {
        if (Btn is not null)
            Btn.Clicked += () => ZhuanpanPanel.instance?.Show();
    }

    protected override void LateUpdate()
    {
        if (FreeBadge is null)
            return;
        bool free = ZhuanpanPanel.instance?.GetData.IsFree ?? false;
        if (FreeBadge.ActiveSelf != free)
            FreeBadge.SetActive(free);
    }
}
