namespace Longshot.Desktop.Host;

/// <summary>How the desktop host answers advert requests, so every path of the game can be played.</summary>
public enum AdAnswerMode
{
    /// <summary>Adverts load at the fill rate and show as house adverts.</summary>
    Ok,

    /// <summary>Every advert fails to show and says so.</summary>
    Error,

    /// <summary>No advert ever loads; every show is answered "not ready".</summary>
    NotReady,

    /// <summary>The host shows nothing and answers nothing, like one that hangs.</summary>
    Silent,
}
