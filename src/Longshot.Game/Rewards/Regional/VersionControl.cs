using Longshot.Engine;
using Longshot.Game.Ads;

namespace Longshot.Game.Rewards.Regional;

/// <summary>Publishes the store channel the build is made for, for every component and the advert bridge.</summary>
public sealed class VersionControl : Component
{
    private static readonly WorldLocal<VersionControl> s_instance = new();

    private AdControl.ADType _type = AdControl.ADType.Huawei;

    /// <summary>The channel; set after the component wakes, it still reaches the bridge.</summary>
    public AdControl.ADType Type
    {
        get => _type;
        set
        {
            _type = value;
            if (s_instance.Value == this)
                AdControl.Instance.MADType = value;
        }
    }

    /// <summary>The active channel; without the component, the last channel, which has no pages.</summary>
    public static AdControl.ADType ADType => s_instance.Value?.Type ?? AdControl.ADType.Huawei;

    protected override void Awake()
    {
        s_instance.Value = this;
        AdControl.Instance.MADType = _type;
    }
}
