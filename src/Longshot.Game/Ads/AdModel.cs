namespace Longshot.Game.Ads;

/// <summary>A few advert flags the host may describe; nothing in the game reads them yet.</summary>
public sealed class AdModel
{
    public bool m_IsRedEnvelope;
    public bool m_IsChannel;
    public bool m_IsLoad;
    public string m_SDKInfo = "";

    public bool IsRedEnvelope
    {
        get => m_IsRedEnvelope;
        set => m_IsRedEnvelope = value;
    }

    public bool IsChannel
    {
        get => m_IsChannel;
        set => m_IsChannel = value;
    }

    public bool IsLoad
    {
        get => m_IsLoad;
        set => m_IsLoad = value;
    }

    public string SDKInfo
    {
        get => m_SDKInfo;
        set => m_SDKInfo = value;
    }
}
