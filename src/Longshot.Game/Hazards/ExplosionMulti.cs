using Longshot.Engine;
using Longshot.Engine.Audio;
using Longshot.Game.Player;

namespace Longshot.Game.Hazards;

/// <summary>
/// A group of explosives that go up together: each shot member leaves the group, and the one that
/// empties it sets the whole group off.
/// </summary>
public sealed class ExplosionMulti : Component
{
    /// <summary>Members still intact.</summary>
    public List<ExplosionObjects> expList = [];

    /// <summary>Picks the bullet camera's shots: a stream of the world's randomness, which tests seed on their world.</summary>
    /// <summary>The name of the explosions' stream of the world's randomness.</summary>
    public const string RandomStream = "explosions";

    private Random Random => World.Random.Stream(RandomStream);

    /// <summary>Chooses the bullet camera's shot for the next round: the dramatic ones for the group's last member.</summary>
    public void OnFollowCameraControl()
    {
        if (AsSniperKit.ActionCam is not { } camera)
            return;
        camera.PresetIndex = expList.Count == 1 ? Random.Next(2, 4) : 1;
    }

    /// <summary>Silences the group's fuse or alarm, if it has one.</summary>
    public void StopSound() => GetComponent<AudioSource>()?.Stop();
}
