using System.Numerics;
using Longshot.Engine;
using Longshot.Engine.Assets;
using Longshot.Engine.Audio;
using Longshot.Engine.Physics;

namespace Longshot.Game.Player.HitZones;

/// <summary>
/// A shootable zone: the bullet calls <see cref="OnHit"/> when it strikes the zone's collider. Each kind of
/// zone decides what the hit means, then runs the hit reaction every zone shares: effects, the head-shot
/// flag and the one-bullet-two-kills bonus. A zone with <see cref="HasAction"/> also starts the bullet
/// camera when a bullet is seen heading for it.
/// </summary>
public class AsBulletHiter : Component
{
    /// <summary>Zone code handed to the owner's damage manager; 1 marks a head.</summary>
    public int Suffix;

    /// <summary>Shown where the bullet struck.</summary>
    public Template? HitFX;

    public float LifeTimeFX = 5f;

    /// <summary>Impact particles at the struck point, facing out of the surface.</summary>
    public Template? ParticleObject;

    public float ParticleLifeTime = 5f;

    /// <summary>The impact particles stay on the zone (named "FX") and move with it.</summary>
    public bool ParticleSticky = true;

    /// <summary>Particles that flow from the zone (blood, sparks), hung under the struck object.</summary>
    public Template? ParticleFlow;

    /// <summary>The banner effect of one bullet that kills twice.</summary>
    public Template? OneShotTwoKillFX;

    /// <summary>The banner effect now on screen, if any.</summary>
    public SceneObject? OneShotTwoKillInstance;

    /// <summary>Set by a double-shot zone: a bullet that has struck two zones pays the bonus here.</summary>
    public bool DoubleShot;

    /// <summary>Impact sounds, by the index the zone plays.</summary>
    public List<AudioClip> Sounds { get; } = [];

    /// <summary>A bullet seen heading for this zone starts the bullet camera.</summary>
    public bool HasAction;

    /// <summary>Distance the bullet camera keeps for this zone.</summary>
    public float BaseActionDistance;

    /// <summary>The whole target this zone belongs to (the soldier, the barrel), for the camera to frame.</summary>
    public SceneObject? RootObject;

    /// <summary>A bullet struck this zone at <paramref name="hit"/>.</summary>
    public virtual void OnHit(RaycastHit hit, AsBullet bullet)
    {
        // TODO(issue 7)
    }

    /// <summary>Plays impact sound <paramref name="index"/> of this zone, when it has one.</summary>
    public void PlayImpactSound(int index, Vector3 position)
    {
        // TODO(issue 7)
    }

    /// <summary>The reaction every zone runs after its own step.</summary>
    protected void CommonHit(RaycastHit hit, AsBullet bullet)
    {
        // TODO(issue 7)
    }
}
