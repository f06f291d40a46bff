using Longshot.Engine;
using Longshot.Engine.UI;
using Longshot.Game.Ads;

namespace Longshot.Game.Rewards.Regional;

/// <summary>A widget that differs by store channel: shown only on one, given the channel's icon, or its notice text.</summary>
public sealed class VersionListen : Component
{
    public ListenTpye mType { get; set; }

    /// <summary>One icon per channel 0 to 2.</summary>
    public Texture?[] AllIcons { get; set; } = [];

    /// <summary>Where the notice texts come from.</summary>
    public ReleaseInfo Release { get; set; } = new();

    protected override void Start()
    {
        var channel = VersionControl.ADType;
        switch (mType)
        {
            case ListenTpye.GameCenterBtn:
                SceneObject.SetActive(channel == AdControl.ADType.Oppo);
                break;
            case ListenTpye.Icon when GetComponent<Image>() is { } image:
                int index = (int)channel;
                if (index <= 2 && index < AllIcons.Length)
                    image.Texture = AllIcons[index];
                image.SetNativeSize();
                break;
            case ListenTpye.FankuiText when GetComponent<Label>() is { } label && Release.NoticeFor(channel) is { } notice:
                label.Text = notice;
                break;
        }
    }
}
