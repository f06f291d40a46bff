/*
 * Keeps the backend calls as plain text in order, so tests can compare whole sequences.
 */
using Longshot.Engine.Audio;

namespace Longshot.Engine.Tests.Audio;

/// <summary>Writes down every call the audio system makes, as "play gun" or "volume gun 0.5".</summary>
internal sealed class RecordingAudioBackend : IAudioBackend
{
    public List<string> Calls { get; } = [];

    public void Play(AudioVoice voice) => Calls.Add($"play {voice.Clip.Name}");

    public void Stop(AudioVoice voice) => Calls.Add($"stop {voice.Clip.Name}");

    public void Pause(AudioVoice voice) => Calls.Add($"pause {voice.Clip.Name}");

    public void Resume(AudioVoice voice) => Calls.Add($"resume {voice.Clip.Name}");

    /// <summary>
    /// Rounds to at most two decimals and drops trailing zeros: 0.5 stays "0.5", 1 becomes "1".
    /// </summary>
    public void Changed(AudioVoice voice) =>
        Calls.Add($"volume {voice.Clip.Name} {voice.AudibleVolume:0.##} pitch {voice.Pitch:0.##}");

    public List<string> TakeCalls()
    {
        // Copied first, since Clear empties the same list.
        var taken = Calls.ToList();
        Calls.Clear();
        return taken;
    }
}
