using Longshot.Engine;
using Longshot.Engine.UI;
using Longshot.Game.Ads;

namespace Longshot.Game.Rewards;

/// <summary>
/// Asks before the level starts over. A message advert shows beside it, and an interstitial is asked
/// for on the 51st frame it is open.
/// </summary>
public sealed class RePlayPanel : RewardPanel
{
    protected override Button? BackButton => CloseBtn;

    /// <summary>Added to the counter each frame; the interstitial goes once it reaches 1.</summary>
    public const float FrameStep = 0.02f;

    private static readonly WorldLocal<RePlayPanel> s_instance = new();

    public static RePlayPanel? instance => s_instance.Value;

    public Button? ClickBtn { get; set; }

    public Button? CloseBtn { get; set; }

    /// <summary>An interstitial is pending.</summary>
    public bool isShowAD { get; private set; }

    public float mTime { get; private set; }

    /// <summary>Opens the panel; its button runs <paramref name="clickBtnlogic"/>, then hides it.</summary>
    public void Show(Action? clickBtnlogic)
    {
        Activate();
        if (ClickBtn is not null)
        {
            ClickBtn.RemoveAllListeners();
            ClickBtn.Clicked += () =>
            {
                clickBtnlogic?.Invoke();
                Hide();
            };
        }

        AdControl.Instance.ShowMessageAd("msg", 0, 0, null, null, null);
        isShowAD = true;
    }

    public void Hide()
    {
        Deactivate();
        isShowAD = false;
        AdControl.Instance.HideMessageAd();
    }

    protected override void Awake()
    {
        s_instance.Value = this;
        if (CloseBtn is not null)
            CloseBtn.Clicked += Hide;
        SceneObject.SetActive(false);
    }

    protected override void Update()
    {
        if (!isShowAD)
        {
            mTime = 0f;
            return;
        }

        // Summed in single precision, as the frame count it stands for: 1 is reached on the 51st frame.
        mTime += FrameStep;
        if (mTime < 1f)
            return;
        mTime = 0f;
        isShowAD = false;
        AdControl.Instance.ShowIntAd("game_sx", null, null);
    }
}
