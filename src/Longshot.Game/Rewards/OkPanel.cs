using Longshot.Engine.UI;

namespace Longshot.Game.Rewards;

/// <summary>A panel that only informs: hidden until shown, and its OK button (or the back key) closes it.</summary>
public abstract class OkPanel : RewardPanel
{
    public Button? OkButton { get; set; }

    protected override Button? BackButton => OkButton;

    public void Hide() => Deactivate();

    protected override void Awake() => SceneObject.SetActive(false);

    protected override void Start()
    {
        if (OkButton is not null)
            OkButton.Clicked += Hide;
    }
}
