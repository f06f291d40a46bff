using System.Numerics;
using Longshot.Engine;
using Longshot.Engine.Assets;
using Longshot.Engine.Audio;
using Longshot.Engine.Physics;
using Longshot.Game.Audio;
using Longshot.Game.Marking;
using Longshot.Game.Player;
using Longshot.Game.Player.HitZones;
using Longshot.Game.Startup;

namespace Longshot.Game.Hazards;

/// <summary>
/// An explosive (a fuel drum, a gas bottle) that can be shot instead of an enemy. It blows up with a
/// fireball, throws the loose bodies round it, sets off other explosives in reach, and kills every
/// enemy standing in the level. Each explosive that goes up pays the explosion bonus once.
/// </summary>
public class ExplosionObjects : AsBulletHiter
{
    public const string PlayerTag = "Player";

    /// <summary>What each explosive that goes up pays on the victory screen.</summary>
    public const int ExplosionMoney = 200;

    /// <summary>Damage to every enemy in the level: more than any of them has.</summary>
    public const int BlastDamage = 2000;

    /// <summary>How long the blast's effect stays: its smoke column takes about seven seconds to clear.</summary>
    public const float EffectSeconds = 8f;

    public ExplosionMulti? explosionMulti;

    public Collider[] Colliders = [];

    /// <summary>Only the first is used.</summary>
    public List<Template> explosionEffects = [];

    public Vector3 explosionPos;

    /// <summary>How far the blast looks for bodies.</summary>
    public float radius;

    /// <summary>How far its push reaches.</summary>
    public float radiusexp;

    public float explosionPower;

    public List<DamageManager> humanObjList = [];

    /// <summary>The bang; the first is played.</summary>
    public List<AudioClip> explosionSounds = [];

    private bool _exploded;

    /// <summary>Whether this explosive has gone up.</summary>
    public bool HasExploded => _exploded;

    public override void OnHit(RaycastHit hit, AsBullet bullet)
    {
        if (explosionMulti is { IsAlive: true } group)
        {
            PlayImpactSound(0);
            group.expList.Remove(this);
            CommonHit(hit, bullet);
            if (group.expList.Count == 0)
                Explode();
        }
        else
        {
            Explode();
        }

        HideOutline();
        if (explosionMulti is { IsAlive: true } shotGroup)
            shotGroup.OnFollowCameraControl();
    }

    /// <summary>The full blast: fireball, thrown bodies, chained explosives, every enemy in the level dead.</summary>
    public void Explode()
    {
        explosionPos = Transform.Position;
        var effect = SpawnEffect();
        Destroy(SceneObject, 2f);

        Colliders = World.Physics.OverlapSphere(explosionPos, radius);
        var thrown = new List<SceneObject>();
        foreach (var collider in Colliders)
        {
            if (!collider.IsAlive)
                continue;
            humanObjList.Clear();
            humanObjList.AddRange(World.FindObjectsOfType<DamageManager>());
            var body = collider.AttachedRigidbody ?? collider.GetComponent<Rigidbody>();
            if (body is null || body.Tag == PlayerTag || thrown.Contains(body.SceneObject))
                continue;
            // Thrown pieces must land on things; the level's own trigger volumes (covers, the road's
            // end) have no body and keep working.
            collider.IsTrigger = false;
            if (body.GetComponent<ExplosionObjects>() is { } chained)
                chained.ExplodeSelfOnly();
            body.Transform.SetParent(null);
            body.IsKinematic = false;
            body.AddExplosionForce(explosionPower, explosionPos, radiusexp, 100f);
            thrown.Add(body.SceneObject);
        }

        if (effect is not null)
            Destroy(effect, EffectSeconds);
        if (humanObjList.Count == 0)
            humanObjList.AddRange(World.FindObjectsOfType<DamageManager>());
        foreach (var human in humanObjList)
        {
            if (human.IsAlive)
                human.ApplyDamage(BlastDamage, Vector3.UnitZ, SceneObject, 0f);
        }

        foreach (var piece in thrown)
            DestroyExploded(piece);
    }

    /// <summary>This explosive alone goes up (set off by another's blast): the bonus, the bang, and it is gone.</summary>
    public void ExplodeSelfOnly()
    {
        if (_exploded)
            return;
        _exploded = true;
        explosionPos = Transform.Position;
        var effect = SpawnEffect();
        if (Victory is { } victory)
            victory.ExMoney.Value += ExplosionMoney;
        explosionMulti?.StopSound();
        VibrationManager.Vibrate(HapticTypes.MediumImpact);
        // The shared bang, so an explosive made without clips of its own still sounds.
        AudioManager.Instance?.ExplosionSound(0);
        if (effect is not null)
            Destroy(effect, EffectSeconds);
        Destroy(SceneObject);
    }

    /// <summary>A body the blast threw goes after 5 s.</summary>
    public void DestroyExploded(SceneObject explodedObject) => Destroy(explodedObject, 5f);

    protected override void Start()
    {
        explosionMulti ??= World.FindObjectOfType<ExplosionMulti>();
        if (Transform.Parent?.SceneObject.GetComponent<AudioSource>() is { } source)
            AudioManager.Instance?.Register(source);
    }

    protected override void Update()
    {
        if (DeveloperKeys.Enabled && World.Input.GetKeyDown(Key.M))
            Explode();
    }

    private SceneObject? SpawnEffect()
    {
        if (explosionEffects.Count == 0)
            return null;
        // Made on the explosive, then let go, so it stays where the blast was.
        var effect = World.Instantiate(explosionEffects[0], Transform);
        if (effect is null)
            return null;
        effect.Transform.LocalPosition = Vector3.Zero;
        effect.Transform.SetParent(null);
        return effect;
    }

    private void HideOutline()
    {
        if (GetComponentInChildren<Outline>() is { } outline)
            outline.Enabled = false;
        if (GetComponentInChildren<OutlineRen>() is { } outlineRen)
            outlineRen.Enabled = false;
    }
}
