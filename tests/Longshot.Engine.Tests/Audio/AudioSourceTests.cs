/*
 * Checks how audio sources start, advance, mix and end their sounds, without an audio device. A
 * test world is stepped in frames of a hundredth of a second, so clip positions can be worked out
 * by counting frames. Results are read in three places: the source, the list of sounding voices in
 * the world's audio, and the calls noted by a recording backend. The order of those calls matters,
 * because a backend hears of changes only through them.
 */
using System.Numerics;
using Longshot.Engine.Audio;

namespace Longshot.Engine.Tests.Audio;

public sealed class AudioSourceTests
{
    private const float Frame = 1f / 100f;

    /// <summary>
    /// At 1000 samples a second a clip's length is its sample count over 1000, so 0.2 seconds is
    /// 200 samples.
    /// </summary>
    private static AudioClip Clip(string name, float seconds) => new(name, new float[(int)(seconds * 1000)], 1000);

    /// <summary>
    /// The backend is attached before anything plays, so its list of calls is complete from the
    /// first Play.
    /// </summary>
    private static (TestWorld World, AudioSource Source, RecordingAudioBackend Backend) Rig(float clipSeconds = 1f)
    {
        var world = TestWorld.Create(Frame);
        var backend = new RecordingAudioBackend();
        world.World.Audio.Backend = backend;
        var source = world.Spawn("speaker").AddComponent<AudioSource>();
        source.Clip = Clip("gun", clipSeconds);
        return (world, source, backend);
    }

    [Theory]
    [InlineData(1f, 100)]
    [InlineData(2f, 50)]
    [InlineData(0.5f, 200)]
    public void ClipStopsAfterItsLengthDividedByPitch(float pitch, int framesToEnd)
    {
        var (world, source, backend) = Rig();
        source.Pitch = pitch;
        source.Play();

        // Stops one frame short of the end. At pitch 2 that is frame 49, with the position at 49 ×
        // 0.01 × 2 = 0.98 seconds of the clip.
        world.StepFrames(framesToEnd - 1);
        Assert.True(source.IsPlaying);
        Assert.Equal((framesToEnd - 1) * Frame * pitch, source.PlaybackTime, 3);

        // Two frames rather than one, so that rounding in the summed frame times cannot decide the
        // result.
        world.StepFrames(2);
        Assert.False(source.IsPlaying);
        Assert.Empty(world.World.Audio.Voices);
        Assert.Equal(["play gun", "stop gun"], backend.Calls);
    }

    [Fact]
    public void LoopWrapsUntilLoopIsSwitchedOff()
    {
        var (world, source, _) = Rig(clipSeconds: 0.5f);
        source.Loop = true;
        source.Play();

        world.StepFrames(130);
        Assert.True(source.IsPlaying);
        // 1.3 seconds of a 0.5-second clip is two full rounds and 0.3 over.
        Assert.Equal(0.3f, source.PlaybackTime, 3);

        source.Loop = false;
        // 0.2 seconds, or 20 frames, are left of this round, and the 21st frame passes the end.
        world.StepFrames(21);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void SoundRunsOnRealTimeSoSlowMotionDoesNotStretchIt()
    {
        var (world, source, _) = Rig();
        source.Play();
        world.Time.TimeScale = 0.1f;

        // Just over a second of real time. Slowed to a tenth, the clip would have moved only 0.1
        // seconds and would still be playing.
        world.StepFrames(101);

        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void MutedSourceKeepsItsPlaceAndTheBackendHearsSilence()
    {
        var (world, source, backend) = Rig();
        source.Volume = 0.5f;
        source.Play();
        source.Mute = true;
        world.StepFrames(40);
        source.Mute = false;

        Assert.True(source.IsPlaying);
        Assert.Equal(0.4f, source.PlaybackTime, 3);
        // Muting is passed on as volume 0, not as a stop, so the clip moves on through its 40
        // silent frames. The volume set before Play causes no call of its own.
        Assert.Equal(["play gun", "volume gun 0 pitch 1", "volume gun 0.5 pitch 1"], backend.Calls);
    }

    [Fact]
    public void PauseHoldsThePositionAndPlayRestartsFromTheTop()
    {
        var (world, source, backend) = Rig();
        source.Play();
        world.StepFrames(30);
        source.Pause();
        world.StepFrames(30);

        Assert.False(source.IsPlaying);
        Assert.Equal(0.3f, source.PlaybackTime, 3);

        source.UnPause();
        world.StepFrames(10);
        // The 30 paused frames add nothing: 0.3 seconds before the pause and 0.1 after it.
        Assert.Equal(0.4f, source.PlaybackTime, 3);

        // Play on a source that is already sounding stops its voice and starts a new one from
        // zero.
        source.Play();
        Assert.Equal(0f, source.PlaybackTime);
        Assert.Equal(["play gun", "pause gun", "resume gun", "stop gun", "play gun"], backend.Calls);
    }

    [Fact]
    public void NewClipOnTheSharedSourceCutsOffTheOneSounding()
    {
        // Three seconds keep the first clip sounding at the switch, so the stop comes from the new
        // Play and not from its end.
        var (world, source, backend) = Rig(clipSeconds: 3f);
        source.Play();
        world.StepFrames(5);

        source.Clip = Clip("click", 0.1f);
        source.Play();

        Assert.Single(world.World.Audio.Voices);
        Assert.Equal(["play gun", "stop gun", "play click"], backend.Calls);
    }

    [Fact]
    public void OneShotsOverlapTheOwnClipAndEndOnTheirOwn()
    {
        var (world, source, backend) = Rig(clipSeconds: 2f);
        source.Loop = true;
        source.Play();
        source.PlayOneShot(Clip("bolt", 0.2f), 0.5f);
        source.PlayOneShot(Clip("bolt", 0.2f), 0.5f);

        // The source's own clip comes first and the one-shots follow in the order they were
        // started, so index 1 is a bolt.
        Assert.Equal(3, world.World.Audio.Voices.Count);
        Assert.Equal(0.5f, world.World.Audio.Voices[1].Volume);
        // A one-shot does not take over the source's loop setting, or it would never end by
        // itself.
        Assert.False(world.World.Audio.Voices[1].Loop);

        world.StepFrames(21);
        Assert.Single(world.World.Audio.Voices);
        Assert.True(source.IsPlaying);

        source.PlayOneShot(Clip("bolt", 0.2f));
        source.Stop();
        Assert.Empty(world.World.Audio.Voices);
        // Two bolts ended by themselves and the third was cut off by Stop, which silences
        // one-shots as well as the source's own clip.
        Assert.Equal(3, backend.Calls.Count(c => c == "stop bolt"));
    }

    [Fact]
    public void DisablingOrDestroyingTheSourceSilencesIt()
    {
        var (world, source, backend) = Rig();
        source.Play();
        source.Enabled = false;
        source.Play();
        // Play on a disabled source reaches no backend, so there is only the first start and the
        // stop from disabling. Taking the calls also empties the list for the next step.
        Assert.Equal(["play gun", "stop gun"], backend.TakeCalls());

        source.Enabled = true;
        // Enabling the source starts its clip without another call to Play.
        Assert.Equal(["play gun"], backend.TakeCalls());

        world.World.Destroy(source.SceneObject);
        world.Step();
        Assert.Equal(["stop gun"], backend.TakeCalls());
        Assert.Empty(world.World.Audio.Voices);
    }

    [Fact]
    public void PlayOnAwakeStartsWhenTheObjectIsActivated()
    {
        using var world = TestWorld.Create(Frame);
        var speaker = world.Spawn("speaker");
        // Inactive before the source is added, so that its clip and loop are set by the time it
        // wakes.
        speaker.SetActive(false);
        var source = speaker.AddComponent<AudioSource>();
        source.Clip = Clip("wind", 1f);
        source.Loop = true;

        speaker.SetActive(true);

        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void SeekingRestartsTheVoiceOnTheBackendAtTheNewPlace()
    {
        var (world, source, backend) = Rig();
        source.PlaybackTime = 0.75f;
        source.Play();
        // Playing from 0.75 leaves 0.25 seconds, or 25 frames, and the 26th passes the end.
        world.StepFrames(26);
        Assert.False(source.IsPlaying);

        source.Play();
        source.PlaybackTime = 0.9f;
        Assert.Equal(0.9f, world.World.Audio.Voices[0].Position);
        // The backend interface has no call for seeking, so moving a sounding voice shows up as a
        // stop and a new play. That is the last pair here; the first stop is the clip reaching its
        // end.
        Assert.Equal(["play gun", "stop gun", "play gun", "stop gun", "play gun"], backend.Calls);
    }

    [Fact]
    public void BackendAttachedLateStartsWhatIsAlreadySoundingAndWorldPausePausesIt()
    {
        using var world = TestWorld.Create(Frame);
        var source = world.Spawn("speaker").AddComponent<AudioSource>();
        source.Clip = Clip("music", 1f);
        source.Play();
        // Time passes for the voice even with no backend attached, which gives the 0.1 seconds
        // checked below.
        world.StepFrames(10);

        var backend = new RecordingAudioBackend();
        world.World.Audio.Backend = backend;
        world.World.Audio.Paused = true;
        // While the world's audio is paused these frames do not move the voice.
        world.StepFrames(10);
        world.World.Audio.Paused = false;

        Assert.Equal(0.1f, source.PlaybackTime, 3);
        Assert.Equal(["play music", "pause music", "resume music"], backend.Calls);
    }

    [Fact]
    public void SpatialSourceFadesWithDistanceAndPansTowardsItsSide()
    {
        using var world = TestWorld.Create(Frame);
        var ears = world.Spawn("camera").AddComponent<AudioListener>();
        var near = world.Spawn("near", new Vector3(0, 0, -1)).AddComponent<AudioSource>();
        var right = world.Spawn("right", new Vector3(40, 0, 0)).AddComponent<AudioSource>();
        foreach (var source in new[] { near, right })
        {
            source.SpatialBlend = 1f;
            source.MinDistance = 2f;
            source.Clip = Clip("shot", 1f);
            source.Play();
        }

        var voices = world.World.Audio.Voices;
        // At 1 m the source is within its minimum distance of 2 m, so it keeps full volume; it
        // lies straight ahead, so it is centred.
        Assert.Equal(1f, voices[0].Volume, 3);
        Assert.Equal(0f, voices[0].Pan, 3);
        // Beyond the minimum distance the volume is that distance over the real one: 2 / 40 = 0.05
        // here, and 2 / 4 = 0.5 after the move.
        Assert.Equal(0.05f, voices[1].Volume, 3);
        Assert.Equal(1f, voices[1].Pan, 3);

        right.SceneObject.Transform.Position = new Vector3(-4, 0, 0);
        world.Step();
        Assert.Equal(0.5f, voices[1].Volume, 3);
        Assert.Equal(-1f, voices[1].Pan, 3);

        // With no listener enabled, distance and side no longer count, and only the master volume
        // is left. The new values can be read without a step.
        ears.Enabled = false;
        world.World.Audio.MasterVolume = 0.25f;
        Assert.Equal(0.25f, voices[1].Volume, 3);
        Assert.Equal(0f, voices[1].Pan, 3);
    }

    [Fact]
    public void EachKindOfSoundHasItsOwnVolumeUnderTheMaster()
    {
        using var world = TestWorld.Create(Frame);
        var backend = new RecordingAudioBackend();
        world.World.Audio.Backend = backend;
        var sources = new Dictionary<AudioGroup, AudioSource>();
        // Goes through the enum's values, so a group added later gets a source too.
        foreach (var group in Enum.GetValues<AudioGroup>())
        {
            var source = world.Spawn(group.ToString()).AddComponent<AudioSource>();
            source.Group = group;
            source.Volume = 0.8f;
            source.Clip = Clip(group.ToString(), 5f);
            source.Play();
            sources[group] = source;
        }

        world.World.Audio.SetGroupVolume(AudioGroup.Music, 0.5f);
        world.World.Audio.SetGroupVolume(AudioGroup.Ambience, 0f);
        world.World.Audio.MasterVolume = 0.5f;
        int changes = backend.Calls.Count;
        // Under Music the effect gets 0.8 × 0.5 for the group × 0.5 for the master = 0.2, the same
        // as the music itself.
        sources[AudioGroup.Effects].Group = AudioGroup.Music;

        float VolumeOf(string name) => world.World.Audio.Voices.Single(v => v.Clip.Name == name).Volume;
        Assert.Equal(0.2f, VolumeOf("Effects"), 3);
        Assert.Equal(0.2f, VolumeOf("Music"), 3);
        Assert.Equal(0f, VolumeOf("Ambience"), 3);
        Assert.True(backend.Calls.Count > changes, "moving a sounding source to another kind re-mixes it at once");
    }

    [Fact]
    public void BrokenBackendIsReportedNotThrown()
    {
        using var world = TestWorld.Create(Frame);
        world.World.Audio.Backend = new ThrowingBackend();
        var source = world.Spawn("speaker").AddComponent<AudioSource>();
        source.Clip = Clip("gun", 1f);

        source.Play();

        Assert.True(source.IsPlaying);
        // The failure is counted once by the world, and the voice goes on as if the backend had
        // worked.
        Assert.Equal(1, world.World.ExceptionCount);
    }

    /// <summary>
    /// The first case has no sample rate; in the others the samples do not divide evenly among the
    /// channels, leaving one over.
    /// </summary>
    [Theory]
    [InlineData(10, 0, 1)]
    [InlineData(10, 44100, 3)]
    [InlineData(9, 44100, 2)]
    public void ClipRejectsAShapeItCannotHave(int samples, int rate, int channels)
    {
        Assert.ThrowsAny<ArgumentException>(() => new AudioClip("bad", new float[samples], rate, channels));
    }

    /// <summary>
    /// Every member throws, so the test does not depend on which call the audio makes first.
    /// </summary>
    private sealed class ThrowingBackend : IAudioBackend
    {
        public void Play(AudioVoice voice) => throw new InvalidOperationException("device gone");

        public void Stop(AudioVoice voice) => throw new InvalidOperationException("device gone");

        public void Pause(AudioVoice voice) => throw new InvalidOperationException("device gone");

        public void Resume(AudioVoice voice) => throw new InvalidOperationException("device gone");

        public void Changed(AudioVoice voice) => throw new InvalidOperationException("device gone");
    }
}
