namespace Longshot.Engine.Audio;

/// <summary>The kind of sound a source plays, each kind with its own volume in the mixer.</summary>
public enum AudioGroup
{
    Effects,
    Music,
    Ambience,
}
