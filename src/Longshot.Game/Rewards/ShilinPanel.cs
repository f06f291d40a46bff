/*
 * Registers itself on waking as its world's instance and then hides, so a ShilinBtn click can find
 * and show it later.
 */
using Longshot.Engine;
using Longshot.Engine.UI;

namespace Longshot.Game.Rewards;

/// <summary>A plain information panel with a close button.</summary>
public sealed class ShilinPanel : RewardPanel
{
    protected override Button? BackButton => Closebtn;

    private static readonly WorldLocal<ShilinPanel> s_instance = new();

    public static ShilinPanel? instance => s_instance.Value;

    public Button? Closebtn { get; set; }

    public void Show() => Activate();

    public void Hide() => Deactivate();

    protected override void Awake()
    {
        s_instance.Value = this;
        if (Closebtn is not null)
            Closebtn.Clicked += Hide;
        // Bypasses Hide, which would report a close to the popup board for a panel that never
        // reported opening.
        SceneObject.SetActive(false);
    }
}
