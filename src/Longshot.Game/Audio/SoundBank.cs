using Longshot.Engine.Audio;
using Longshot.Engine.Audio.Synth;

namespace Longshot.Game.Audio;

/// <summary>
/// Every sound of the game, synthesised once from fixed seeds: the rifle, bullets, explosions, the
/// menus, the vision optics, the day and night ambience and the music loop. Clips never change, so
/// one bank serves the whole process.
/// </summary>
public sealed class SoundBank
{
    private static readonly Lazy<SoundBank> s_shared = new(() => new SoundBank());

    public SoundBank(uint seed = 1)
    {
        Func<SampleBuffer>[] makers =
        [
            () => EffectSounds.Gunshot(seed * 11),
            () => EffectSounds.BoltAction(seed * 13),
            () => EffectSounds.Reload(seed * 17),
            () => EffectSounds.UiClick(seed * 19),
            () => EffectSounds.Explosion(seed * 23),
            () => EffectSounds.BulletImpact(seed * 29),
            () => EffectSounds.BulletFlyBy(seed * 31),
            () => AmbienceSounds.Day(seed * 37),
            () => AmbienceSounds.Night(seed * 41),
            () => MusicLoop.Build(seed * 43),
            () => EffectSounds.VisionSwitch(seed * 47),
        ];

        // Each sound has its own seed and noise, so building them side by side gives the same samples.
        var built = new SampleBuffer[makers.Length];
        Parallel.For(0, makers.Length, i => built[i] = makers[i]());

        Gunshot = built[0].ToClip("Gunshot");
        BoltAction = built[1].ToClip("BoltAction");
        Reload = built[2].ToClip("Reload");
        UiClick = built[3].ToClip("UiClick");
        Explosion = built[4].ToClip("Explosion");
        BulletImpact = built[5].ToClip("BulletImpact");
        BulletFlyBy = built[6].ToClip("BulletFlyBy");
        AmbienceDay = built[7].ToClip("AmbienceDay");
        AmbienceNight = built[8].ToClip("AmbienceNight");
        Music = built[9].ToClip("Music");
        VisionSwitch = built[10].ToClip("VisionSwitch");
        All = [Gunshot, BoltAction, Reload, UiClick, VisionSwitch, Explosion, BulletImpact, BulletFlyBy, AmbienceDay, AmbienceNight, Music];
        Loops = [AmbienceDay, AmbienceNight, Music];
    }

    /// <summary>The bank built on first use and kept for the rest of the run.</summary>
    public static SoundBank Shared => s_shared.Value;

    public AudioClip Gunshot { get; }

    public AudioClip BoltAction { get; }

    public AudioClip Reload { get; }

    public AudioClip UiClick { get; }

    /// <summary>Night or thermal vision switching on.</summary>
    public AudioClip VisionSwitch { get; }

    public AudioClip Explosion { get; }

    public AudioClip BulletImpact { get; }

    public AudioClip BulletFlyBy { get; }

    /// <summary>Wind and distant birds; meant to loop.</summary>
    public AudioClip AmbienceDay { get; }

    /// <summary>Crickets and a breeze; meant to loop.</summary>
    public AudioClip AmbienceNight { get; }

    /// <summary>Chords and a beat; meant to loop.</summary>
    public AudioClip Music { get; }

    public IReadOnlyList<AudioClip> All { get; }

    /// <summary>The clips that are built to loop without a seam.</summary>
    public IReadOnlyList<AudioClip> Loops { get; }
}
