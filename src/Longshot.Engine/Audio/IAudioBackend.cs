namespace Longshot.Engine.Audio;

/// <summary>
/// What turns the world's voices into sound on a device. The audio system tells it when a voice
/// starts, stops, pauses, resumes or changes its mix; a world without a backend is simply silent.
/// </summary>
public interface IAudioBackend
{
    /// <summary>Starts a voice at <see cref="AudioVoice.Position"/> with its current mix.</summary>
    void Play(AudioVoice voice);

    /// <summary>Ends a voice for good; the backend may forget it.</summary>
    void Stop(AudioVoice voice);

    void Pause(AudioVoice voice);

    void Resume(AudioVoice voice);

    /// <summary>Volume, mute, pitch, pan or looping of a sounding voice changed.</summary>
    void Changed(AudioVoice voice);
}
