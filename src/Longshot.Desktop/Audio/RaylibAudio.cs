using System.Runtime.InteropServices;
using Longshot.Engine;
using Longshot.Engine.Audio;
using Raylib_cs;

namespace Longshot.Desktop.Audio;

/// <summary>
/// Plays the world's voices on the sound device. Short voices play as sounds (one per clip, with
/// aliases so a clip can overlap itself); looping or part-way voices play as streams, which loop
/// without a gap. With no device the game stays silent and says so once.
/// </summary>
public sealed unsafe class RaylibAudio : IAudioBackend, IWorldSystem
{
    private const int AliasesPerClip = 8;
    private const int StreamBufferFrames = 4096;
    private static readonly TimeSpan OpenTimeout = TimeSpan.FromSeconds(3);

    private readonly World _world;
    private readonly Dictionary<AudioClip, ClipSounds> _sounds = [];
    private readonly Dictionary<AudioClip, WavMemory> _wavs = [];
    private readonly Dictionary<int, Playback> _playing = [];
    private bool _isClosed;

    private RaylibAudio(World world) => _world = world;

    int IWorldSystem.Order => 950;

    /// <summary>Voices sounding on the device now.</summary>
    public int PlayingCount => _playing.Count;

    /// <summary>
    /// Opens the sound device and plays the world's audio through it until the world shuts down.
    /// Returns null, after one log line, when the machine has no usable device.
    /// </summary>
    public static RaylibAudio? Start(World world)
    {
        // Opened on a helper thread: a sound server that never answers must not freeze the game.
        var opening = Task.Run(Open);
        try
        {
            if (!opening.Wait(OpenTimeout))
            {
                world.Log.Warning($"Sound: the audio device did not answer within {OpenTimeout.TotalSeconds:0} s; the game runs silently.");
                return null;
            }
        }
        catch (AggregateException failure)
        {
            world.Log.Warning($"Sound: the audio device failed to open ({failure.InnerException?.Message}); the game runs silently.");
            return null;
        }

        if (!opening.Result)
        {
            world.Log.Warning("Sound: no audio device is available; the game runs silently.");
            return null;
        }

        // Streams are refilled once a frame; buffers of about 85 ms each ride out a slow frame without a gap.
        Raylib.SetAudioStreamBufferSizeDefault(StreamBufferFrames);
        var audio = new RaylibAudio(world);
        world.AddSystem(audio);
        world.Audio.Backend = audio;
        return audio;
    }

    public void Play(AudioVoice voice)
    {
        if (_isClosed)
            return;
        Stop(voice);
        var playback = voice.Loop || voice.Position > 0.005f ? StartStream(voice) : StartSound(voice);
        if (playback is null)
            return;
        _playing[voice.Id] = playback;
        Apply(playback, voice);
        if (playback.IsStream)
        {
            Raylib.PlayMusicStream(playback.Music);
            if (voice.Position > 0f)
                Raylib.SeekMusicStream(playback.Music, voice.Position);
            Raylib.UpdateMusicStream(playback.Music);
        }
        else
        {
            Raylib.PlaySound(playback.Sound);
        }
    }

    public void Stop(AudioVoice voice)
    {
        if (!_playing.Remove(voice.Id, out var playback))
            return;
        if (playback.IsStream)
        {
            Raylib.StopMusicStream(playback.Music);
            Raylib.UnloadMusicStream(playback.Music);
        }
        else
        {
            Raylib.StopSound(playback.Sound);
            _sounds[voice.Clip].Release(playback);
        }
    }

    public void Pause(AudioVoice voice)
    {
        if (!_playing.TryGetValue(voice.Id, out var playback))
            return;
        playback.IsPaused = true;
        if (playback.IsStream)
            Raylib.PauseMusicStream(playback.Music);
        else
            Raylib.PauseSound(playback.Sound);
    }

    public void Resume(AudioVoice voice)
    {
        if (!_playing.TryGetValue(voice.Id, out var playback))
            return;
        playback.IsPaused = false;
        if (playback.IsStream)
            Raylib.ResumeMusicStream(playback.Music);
        else
            Raylib.ResumeSound(playback.Sound);
    }

    public void Changed(AudioVoice voice)
    {
        if (_playing.TryGetValue(voice.Id, out var playback))
            Apply(playback, voice);
    }

    void IWorldSystem.EndFrame(World world)
    {
        foreach (var playback in _playing.Values)
        {
            if (playback.IsStream)
            {
                // Streams are fed from the main loop; a frame without this call is a gap in the sound.
                Raylib.UpdateMusicStream(playback.Music);
            }
            else if (playback.Voice.Loop && !playback.IsPaused && !Raylib.IsSoundPlaying(playback.Sound))
            {
                // A voice switched to looping after it started as a plain sound: start it over.
                Raylib.PlaySound(playback.Sound);
            }
        }
    }

    void IWorldSystem.Shutdown(World world) => Close();

    /// <summary>Stops everything, frees the device's copies of the clips and closes the device.</summary>
    public void Close()
    {
        if (_isClosed)
            return;
        if (ReferenceEquals(_world.Audio.Backend, this))
            _world.Audio.Backend = null;
        foreach (var voice in _playing.Values.Select(p => p.Voice).ToArray())
            Stop(voice);
        foreach (var sounds in _sounds.Values)
            sounds.Unload();
        _sounds.Clear();
        foreach (var wav in _wavs.Values)
            wav.Free();
        _wavs.Clear();
        Raylib.CloseAudioDevice();
        _isClosed = true;
    }

    private static bool Open()
    {
        bool ready = false;
        QuietAlsa.While(() =>
        {
            // The device library reports a failed probe itself; Start says it once, in the game's log.
            Raylib.SetTraceLogLevel(TraceLogLevel.None);
            Raylib.InitAudioDevice();
            ready = Raylib.IsAudioDeviceReady();
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        });
        return ready;
    }

    private static void Apply(Playback playback, AudioVoice voice)
    {
        playback.Voice = voice;
        // The device's pan runs from 1 (left) through 0.5 (centre) to 0 (right).
        float pan = 0.5f - voice.Pan * 0.5f;
        float pitch = MathF.Max(0.01f, voice.Pitch);
        if (playback.IsStream)
        {
            playback.Music.Looping = voice.Loop;
            Raylib.SetMusicVolume(playback.Music, voice.AudibleVolume);
            Raylib.SetMusicPitch(playback.Music, pitch);
            Raylib.SetMusicPan(playback.Music, pan);
        }
        else
        {
            Raylib.SetSoundVolume(playback.Sound, voice.AudibleVolume);
            Raylib.SetSoundPitch(playback.Sound, pitch);
            Raylib.SetSoundPan(playback.Sound, pan);
        }
    }

    private Playback? StartSound(AudioVoice voice)
    {
        if (!_sounds.TryGetValue(voice.Clip, out var sounds))
        {
            sounds = ClipSounds.Load(voice.Clip);
            _sounds[voice.Clip] = sounds;
            if (!sounds.IsValid)
                _world.Log.Warning($"Sound: the device refused clip '{voice.Clip.Name}'; it stays silent.");
        }

        if (!sounds.IsValid)
            return null;
        if (!sounds.TryAcquire(out var sound))
        {
            // Every copy of this clip is busy: the oldest one gives way.
            var oldest = _playing.Values.Where(p => !p.IsStream && p.Voice.Clip == voice.Clip).MinBy(p => p.Voice.Id);
            if (oldest is null)
                return null;
            Stop(oldest.Voice);
            sounds.TryAcquire(out sound);
        }

        return new Playback(voice, sound);
    }

    private Playback? StartStream(AudioVoice voice)
    {
        if (!_wavs.TryGetValue(voice.Clip, out var wav))
        {
            wav = WavMemory.Of(voice.Clip);
            _wavs[voice.Clip] = wav;
        }

        var music = Raylib.LoadMusicStreamFromMemory((sbyte*)WavMemory.FileType, (byte*)wav.Data, wav.Size);
        if (!Raylib.IsMusicValid(music))
        {
            _world.Log.Warning($"Sound: the device could not stream clip '{voice.Clip.Name}'; it stays silent.");
            return null;
        }

        return new Playback(voice, music);
    }

    private sealed class Playback
    {
        public Playback(AudioVoice voice, Sound sound)
        {
            Voice = voice;
            Sound = sound;
        }

        public Playback(AudioVoice voice, Music music)
        {
            Voice = voice;
            Music = music;
            IsStream = true;
        }

        public AudioVoice Voice { get; set; }

        public Sound Sound { get; }

        // A field, not a property: its looping flag is changed in place and read by every update.
        public Music Music;

        public bool IsStream { get; }

        public bool IsPaused { get; set; }
    }

    // One clip on the device: the loaded sound and the aliases that share its samples.
    private sealed class ClipSounds
    {
        private readonly Sound _sound;
        private readonly Stack<Sound> _free = new();
        private readonly List<Sound> _aliases = [];
        private bool _baseInUse;

        private ClipSounds(Sound sound) => _sound = sound;

        public bool IsValid => Raylib.IsSoundValid(_sound);

        public static ClipSounds Load(AudioClip clip)
        {
            var pcm = new short[clip.Samples.Length];
            for (int i = 0; i < pcm.Length; i++)
                pcm[i] = WavFile.ToPcm16(clip.Samples[i]);
            fixed (short* data = pcm)
            {
                var wave = new Wave
                {
                    SampleCount = (uint)clip.FrameCount,
                    SampleRate = (uint)clip.SampleRate,
                    SampleSize = 16,
                    Channels = (uint)clip.Channels,
                    Data = data,
                };

                // The device copies the samples, so the managed array may go once this returns.
                return new ClipSounds(Raylib.LoadSoundFromWave(wave));
            }
        }

        public bool TryAcquire(out Sound sound)
        {
            if (!_baseInUse)
            {
                _baseInUse = true;
                sound = _sound;
                return true;
            }

            if (_free.TryPop(out sound))
                return true;
            if (_aliases.Count < AliasesPerClip)
            {
                // Only ever from a valid sound: an alias of an invalid one crashes the process.
                sound = Raylib.LoadSoundAlias(_sound);
                _aliases.Add(sound);
                return true;
            }

            return false;
        }

        public void Release(Playback playback)
        {
            if (SameSound(playback.Sound, _sound))
                _baseInUse = false;
            else
                _free.Push(playback.Sound);
        }

        public void Unload()
        {
            foreach (var alias in _aliases)
                Raylib.UnloadSoundAlias(alias);
            if (IsValid)
                Raylib.UnloadSound(_sound);
        }

        private static bool SameSound(Sound a, Sound b) => a.Stream.Buffer == b.Stream.Buffer;
    }

    // A clip as a WAV file in native memory: the stream reads from it for as long as it plays.
    private sealed class WavMemory
    {
        public static readonly nint FileType = Marshal.StringToCoTaskMemUTF8(".wav");

        private WavMemory(nint data, int size)
        {
            Data = data;
            Size = size;
        }

        public nint Data { get; private set; }

        public int Size { get; }

        public static WavMemory Of(AudioClip clip)
        {
            byte[] bytes = WavFile.Encode(clip);
            nint data = (nint)NativeMemory.Alloc((nuint)bytes.Length);
            Marshal.Copy(bytes, 0, data, bytes.Length);
            return new WavMemory(data, bytes.Length);
        }

        public void Free()
        {
            NativeMemory.Free((void*)Data);
            Data = 0;
        }
    }
}
