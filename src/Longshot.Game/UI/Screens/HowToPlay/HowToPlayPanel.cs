using Longshot.Engine;
using Longshot.Engine.UI;
using Longshot.Game.Rewards;

namespace Longshot.Game.UI.Screens.HowToPlay;

/// <summary>How to play: the controls on the mouse and keyboard and on the gamepad; OK or Escape closes it.</summary>
public sealed class HowToPlayPanel : RewardPanel
{
    private static readonly WorldLocal<HowToPlayPanel> s_instance = new();

    public static HowToPlayPanel? instance => s_instance.Value;

    public Button? OkButton { get; set; }

    protected override Button? BackButton => OkButton;

    public void Show() => Activate();

    public void Hide() => Deactivate();

    protected override void Awake()
    {
        s_instance.Value = this;
        SceneObject.SetActive(false);
    }

    protected override void Start()
    {
        if (OkButton is not null)
            OkButton.Clicked += Hide;
    }
}
