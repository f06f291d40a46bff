namespace Longshot.Engine.Audio;

/// <summary>The ears of the world, usually on the camera: spatial sources are heard from here.</summary>
public sealed class AudioListener : Component
{
    protected internal override void OnEnable() => World.Audio.AddListener(this);

    protected internal override void OnDisable() => World.Audio.RemoveListener(this);
}
