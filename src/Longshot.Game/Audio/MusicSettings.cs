using Longshot.Engine;
using Longshot.Engine.Audio;

namespace Longshot.Game.Audio;

/// <summary>
/// Plays the music source of its own object when it first runs. The source is registered with
/// <see cref="AudioManager"/>, so the player's sound switch silences the music with every other sound
/// and a pause or an advert mutes it for a while.
/// </summary>
public sealed class MusicSettings : Component
{
    public const string ObjectName = "Music";

    /// <summary>Under the effects and the level's ambience, which carry the play.</summary>
    public const float MusicVolume = 0.35f;

    public AudioSource? audioData;

    /// <summary>Speaker layout chosen in the scene; the desktop mixes in stereo whatever it says.</summary>
    public string speaker = "Stereo";

    /// <summary>Places the game's music loop in the scene, to start when the scene's first frame runs.</summary>
    public static MusicSettings Place(World world)
    {
        var holder = world.Spawn(ObjectName);
        var source = holder.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        source.Loop = true;
        source.Volume = MusicVolume;
        source.Clip = SoundBank.Shared.Music;
        return holder.AddComponent<MusicSettings>();
    }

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

        // The music slider reaches this source through its kind. It is registered before it plays, so
        // the sound switch silences it with every other sound and it never sounds for a moment with
        // the switch off.
        audioData.Group = AudioGroup.Music;
        AudioManager.Instance?.Register(audioData);
        PlayMusic();
    }
}
