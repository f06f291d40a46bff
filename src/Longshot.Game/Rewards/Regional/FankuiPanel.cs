using Longshot.Engine;
using Longshot.Engine.UI;

namespace Longshot.Game.Rewards.Regional;

/// <summary>The feedback panel: the support notice; its close button or any tap closes it.</summary>
public sealed class FankuiPanel : RewardPanel
{
    protected override Button? BackButton => CloseBtn;

    private static readonly WorldLocal<FankuiPanel> s_instance = new();

    private int _shownFrame = -1;

    public static FankuiPanel? instance => s_instance.Value;

    public Button? CloseBtn { get; set; }

    public void Show()
    {
        Activate();
        _shownFrame = World.Time.FrameCount;
    }

    public void Hide() => Deactivate();

    protected override void Awake()
    {
        s_instance.Value = this;
        SceneObject.SetActive(false);
    }

    protected override void Start()
    {
        if (CloseBtn is not null)
            CloseBtn.Clicked += Hide;
    }

    protected override void Update()
    {
        // The release of the tap that opened the panel is not a tap on it.
        if (IsShown && World.Time.FrameCount > _shownFrame && World.Input.GetPointerUp(0))
            Hide();
    }
}
