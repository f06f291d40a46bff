/*
 * Exercises sound and vibration in a test world: who is muted and when, which clip sits on a
 * shared source, what a button press sets off, and how a haptic pattern moves the camera. A world
 * is built first in each test, and only then is AudioManager.Instance read, since the manager
 * belongs to that world. Tests that need the scene's music or the top bar build a FlowWorld
 * instead of the smaller GameTestWorld. Clips are compared by reference with those of
 * SoundBank.Shared, so an equal copy would not pass.
 */
using Longshot.Engine;
using Longshot.Engine.Audio;
using Longshot.Engine.UI;
using Longshot.Game.Audio;
using Longshot.Game.Persistence;
using Longshot.Game.Tests.GameFlow;
using Longshot.Game.UI.Framework;
using Longshot.Game.UI.Screens.TopBar;

namespace Longshot.Game.Tests.Audio;

public sealed class AudioManagerTests
{
    [Fact]
    public void ASourceRegisteredWhileSoundIsOffIsMutedAtOnceAndOnlyOnce()
    {
        using var game = new GameTestWorld();
        AudioManager.Muted = true;
        var manager = AudioManager.Instance!;
        var source = game.Test.Spawn("rifle").AddComponent<AudioSource>();

        // The source did not exist when sound was switched off, so registering is what has to mute
        // it. The repeated call must leave a single entry.
        manager.Register(source);
        manager.Register(source);

        Assert.True(source.Mute);
        Assert.Equal(1, manager.RegisteredSources.Count(s => s == source));
        // The default is 0, so a 1 can only mean that switching sound off also stored the choice.
        Assert.Equal(1, game.World.Preferences.GetInt("MutePreference", 0));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APauseMutesEveryRegisteredSourceAndResumeRestoresThePlayersChoice(bool soundOff)
    {
        using var game = new GameTestWorld();
        AudioManager.Muted = soundOff;
        var manager = AudioManager.Instance!;
        var sources = Enumerable.Range(0, 3).Select(i => game.Test.Spawn("source" + i).AddComponent<AudioSource>()).ToArray();
        foreach (var source in sources)
            manager.Register(source);
        // This source is registered and then destroyed, and the step lets the destruction take
        // effect. The manager must get through its list without tripping over it and no longer
        // list it afterwards.
        var gone = game.Test.Spawn("unloaded").AddComponent<AudioSource>();
        manager.Register(gone);
        game.World.Destroy(gone.SceneObject);
        game.Test.Step();

        manager.SetMuteStatus(true);
        Assert.All(sources, s => Assert.True(s.Mute));
        Assert.DoesNotContain(gone, manager.RegisteredSources);

        // Resuming passes the player's own choice back in. That works only because
        // SetMuteStatus(true) leaves AudioManager.Muted alone: with soundOff false it must still
        // read false here, or the sources would stay silent after the pause.
        manager.SetMuteStatus(AudioManager.Muted);
        Assert.All(sources, s => Assert.Equal(soundOff, s.Mute));
        Assert.All(manager.RegisteredSources, s => Assert.Equal(soundOff, s.Mute));
    }

    [Fact]
    public void ANewEffectCutsOffTheOneSoundingOnTheSharedSource()
    {
        using var game = new GameTestWorld();
        var manager = AudioManager.Instance!;

        manager.ExplosionSound(0);
        Assert.Same(SoundBank.Shared.Explosion, manager.UiSource.Clip);
        manager.ButtonClick();

        // Both effects go through UiSource, so the click replaces the explosion's clip instead of
        // sounding beside it.
        Assert.Same(SoundBank.Shared.UiClick, manager.UiSource.Clip);
        Assert.True(manager.UiSource.IsPlaying);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void TheLevelAmbienceLoopsTheChosenClip(int index)
    {
        using var game = new GameTestWorld();
        var manager = AudioManager.Instance!;

        manager.GameSounds(index);

        // Index 0 selects the day clip and 1 the night clip; the manager also keeps the index in
        // its sound field.
        var expected = index == 0 ? SoundBank.Shared.AmbienceDay : SoundBank.Shared.AmbienceNight;
        Assert.Same(expected, manager.GameSoundSource.Clip);
        Assert.True(manager.GameSoundSource.Loop);
        Assert.True(manager.GameSoundSource.IsPlaying);
        Assert.Equal(index, manager.sound);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheGameScenesMusicPlaysAndObeysTheSoundSwitchAndPauses(bool soundOff)
    {
        // The switch is set through beforeScene, so the music has to take up the current state
        // when its scene starts, without a later change to tell it.
        using var flow = new FlowWorld(beforeScene: _ => AudioManager.Muted = soundOff);
        var music = flow.World.FindObjectOfType<MusicSettings>()!.audioData!;

        Assert.Same(SoundBank.Shared.Music, music.Clip);
        Assert.True(music.IsPlaying && music.Loop);
        Assert.Equal(soundOff, music.Mute);

        // What a pause and an advert do.
        AudioManager.Instance!.SetMuteStatus(true);
        Assert.True(music.Mute);
        AudioManager.Instance.SetMuteStatus(AudioManager.Muted);
        Assert.Equal(soundOff, music.Mute);

        // Flipping the switch must reach the music by itself, with no SetMuteStatus call in
        // between.
        AudioManager.Muted = !soundOff;
        Assert.Equal(!soundOff, music.Mute);
    }

    [Fact]
    public void EveryButtonClicksAndTheVisionButtonPlaysTheVisionSound()
    {
        using var game = new GameTestWorld();
        var manager = AudioManager.Instance!;
        var patterns = new List<HapticTypes>();
        VibrationManager.Vibrated.Subscribe(patterns.Add);
        var plain = game.Test.Spawn("plain").AddComponent<Button>();
        var vision = game.Test.Spawn("vision").AddComponent<Button>();
        // The flag changes which sound is played, not the haptic pattern: both presses are
        // expected to give Selection.
        vision.SceneObject.AddComponent<ButtonAudio>().visionButton = true;

        plain.Press();
        Assert.Same(SoundBank.Shared.UiClick, manager.UiSource.Clip);
        vision.Press();
        Assert.Same(SoundBank.Shared.VisionSwitch, manager.UiSource.Clip);

        Assert.Equal([HapticTypes.Selection, HapticTypes.Selection], patterns);
    }

    [Fact]
    public void TheVisionLabelOfAThermalLevelPlaysTheVisionSoundWhenTapped()
    {
        using var flow = new FlowWorld(levels: ["Y"]);
        var topBar = UIModule.Instance!.Get<TopBarViewModel>()!;
        // A precondition: if the button were hidden, the tap below would say nothing about what a
        // player can do.
        Assert.True(topBar.View.VisionButton.SceneObject.ActiveInHierarchy);

        topBar.View.VisionTap.Press();

        Assert.Same(SoundBank.Shared.VisionSwitch, AudioManager.Instance!.UiSource.Clip);
    }

    [Fact]
    public void WithVibrationOffNoHapticCallIsMadeAndTheCameraStaysStill()
    {
        using var game = new GameTestWorld();
        var camera = game.Test.Spawn("camera").AddComponent<Camera>();
        var start = camera.Transform.LocalPosition;
        var patterns = new List<HapticTypes>();
        VibrationManager.Vibrated.Subscribe(patterns.Add);
        // Switched off after subscribing, so an empty list means that nothing was published, not
        // that nobody listened.
        PlayerData.VibrationEnabled = false;

        foreach (var pattern in Enum.GetValues<HapticTypes>())
            VibrationManager.Vibrate(pattern);
        game.Test.Spawn("button").AddComponent<Button>().Press();
        // A shake already shows after one step, as the next test relies on, so three frames would
        // reveal one.
        game.Test.StepFrames(3);

        Assert.Empty(patterns);
        Assert.Equal(start, camera.Transform.LocalPosition);
    }

    [Fact]
    public void AHapticPatternShakesTheActiveCameraAndBringsItBack()
    {
        using var game = new GameTestWorld();
        var camera = game.Test.Spawn("camera").AddComponent<Camera>();
        var start = camera.Transform.LocalPosition;

        VibrationManager.Vibrate(HapticTypes.HeavyImpact);
        game.Test.Step();
        Assert.NotEqual(start, camera.Transform.LocalPosition);

        // A second pattern mid-shake settles the first, so the camera does not drift.
        VibrationManager.Vibrate(HapticTypes.MediumImpact);
        // Half a second outlasts the shake. Had the second pattern taken the displaced position as
        // its place of rest, the camera would end up away from start.
        game.Test.StepSeconds(0.5f);
        Assert.Equal(start, camera.Transform.LocalPosition);
    }
}
