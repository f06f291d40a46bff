using System.Numerics;
using Longshot.Engine;
using Longshot.Engine.Assets;
using Longshot.Engine.Audio;
using Longshot.Engine.Physics;
using Longshot.Game.Audio;
using Longshot.Game.UI.Screens.Victory;
using Longshot.Game.UI.Framework;

namespace Longshot.Game.Player.HitZones;

/// <summary>
/// A shootable zone: the bullet calls <see cref="OnHit"/> when it strikes the zone's collider. Each kind of
/// zone decides what the hit means, then runs the hit reaction every zone shares: effects, the head-shot
/// flag and the one-bullet-two-kills bonus. A zone with <see cref="HasAction"/> also starts the bullet
/// camera when a bullet is seen heading for it.
/// </summary>
public class AsBulletHiter : Component
{
    /// <summary>Code of a head zone.</summary>
    public const int HeadSuffix = 1;

    /// <summary>What one bullet that kills twice pays.</summary>
    public const int OneShotMoney = 500;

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

    /// <summary>The victory screen's bonuses, when the screen is registered.</summary>
    protected static VictoryModel? Victory => UIModule.Instance?.Get<VictoryViewModel>()?.Model;

    /// <summary>A bullet struck this zone at <paramref name="hit"/>.</summary>
    public virtual void OnHit(RaycastHit hit, AsBullet bullet) => CommonHit(hit, bullet);

    /// <summary>Plays impact sound <paramref name="index"/> of this zone, when it has one.</summary>
    public void PlayImpactSound(int index)
    {
        if (index < 0 || index >= Sounds.Count)
            return;
        AudioManager.Instance?.ImpactShotSound(Sounds[index]);
    }

    /// <summary>The reaction every zone runs after its own step.</summary>
    protected void CommonHit(RaycastHit hit, AsBullet bullet)
    {
        var forward = bullet.Transform.Forward;
        // Effects lean down the bullet's line, so they read from the shooter's side.
        var effectRotation = Facing(forward - Vector3.UnitY);

        if (bullet.hitcount >= 2 && OneShotTwoKillFX is not null && OneShotTwoKillInstance is not { IsDestroyed: false } && DoubleShot)
        {
            OneShotTwoKillInstance = World.Instantiate(OneShotTwoKillFX, hit.Point + Vector3.UnitY, effectRotation);
            if (Victory is { } victory)
                victory.OneShotMoney.Value += OneShotMoney;
            if (OneShotTwoKillInstance is not null)
                Destroy(OneShotTwoKillInstance, LifeTimeFX);
            return;
        }

        if (HitFX is not null && World.Instantiate(HitFX, hit.Point, effectRotation) is { } effect)
        {
            if (Suffix == HeadSuffix && DistanceGUIManager.distanceGUI is { } distanceGUI)
                distanceGUI.hitType = DistanceGUIManager.HeadShot;
            Destroy(effect, LifeTimeFX);
        }

        var struck = hit.Collider.SceneObject;
        if (ParticleObject is not null && World.Instantiate(ParticleObject, hit.Point, Facing(hit.Normal)) is { } particles)
        {
            if (ParticleSticky)
            {
                particles.Transform.SetParent(Transform);
                particles.Name = "FX";
            }

            Destroy(particles, ParticleLifeTime);
        }

        if (ParticleFlow is not null && World.Instantiate(ParticleFlow, Transform.Position, Quaternion.Identity) is { } flow)
        {
            flow.Transform.SetParent(struck.Transform);
            flow.Transform.LocalRotation = MathUtil.FromEulerDegrees(new Vector3(-90f, 0f, 0f));
            Destroy(flow, ParticleLifeTime);
        }
    }

    /// <summary>The owner's damage manager: the one at the top of the zone's tree, else the nearest above it.</summary>
    protected DamageManager? FindOwner() =>
        Transform.Root.SceneObject.GetComponent<DamageManager>() ?? GetComponentInParent<DamageManager>(includeInactive: true);

    /// <summary>Distance from where the bullet was fired to where it struck.</summary>
    protected static float ShotDistance(RaycastHit hit, AsBullet bullet) => Vector3.Distance(bullet.initialPosition, hit.Point);

    /// <summary>Knocks a piece (a helmet, armour) off its owner: it falls free with a push and goes after 5 s.</summary>
    protected void KnockOff(SceneObject piece, Vector3 impulse)
    {
        piece.Transform.SetParent(null);
        if (piece.GetComponent<Rigidbody>() is { } body)
        {
            body.IsKinematic = false;
            body.AddForce(impulse, ForceMode.Impulse);
        }

        Destroy(piece, 5f);
    }

    private static Quaternion Facing(Vector3 direction) =>
        direction.LengthSquared() > 1e-12f ? MathUtil.LookRotation(Vector3.Normalize(direction), Vector3.UnitY) : Quaternion.Identity;
}
