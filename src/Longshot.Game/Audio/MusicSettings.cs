using Longshot.Engine;
using Longshot.Engine.Audio;

namespace Longshot.Game.Audio;

/// <summary>
/// Plays the music source of its own object when it first runs. The source is not registered with
/// <see cref="AudioManager"/>, so neither the sound switch nor a pause reaches it.
/// </summary>
public sealed class MusicSettings : Component
{
    public AudioSource? audioData;

    /// <summary>Speaker layout chosen in the scene; the desktop mixes in stereo whatever it says.</summary>
    public string speaker = "Stereo";

    public void PlayMusic() => audioData?.Play();

    public void StopMusic() => audioData?.Stop();

    protected override void Start()
    {
        audioData = GetComponent<AudioSource>();
        if (audioData is null)
        {
            Log.Warning($"[MusicSettings]: '{SceneObject.Name}' has no sound source to play.");
            return;
        }

        // The music slider reaches this source through its kind; the mute switch does not.
        audioData.Group = AudioGroup.Music;
        PlayMusic();
    }
}
