using System.Numerics;
using Longshot.Engine;
using Longshot.Engine.Assets;
using Longshot.Engine.Audio;
using Longshot.Engine.Physics;
using Longshot.Game.Battlefield;
using Longshot.Game.Characters;
using Longshot.Game.Player.HitZones;
using Longshot.Game.GameFlow.Levels;
using Longshot.Game.Hazards;

namespace Longshot.Game.Player;

/// <summary>
/// Hit points of a damageable thing (an enemy, a target): takes the damage its hit zones pass on, and on
/// death leaves a rag-doll body in the living pose with the fatal limb flung, scores the kill by distance
/// and tells the enemy manager.
/// </summary>
public class DamageManager : Component
{
    /// <summary>Owners with this tag never die; further damage only knocks them over.</summary>
    public const string TargetTag = "Target";

    /// <summary>The name impact effects take when they stick to a zone.</summary>
    public const string EffectName = "FX";

    private static readonly WorldLocal<DamageManager> s_damage = new();

    private bool _dead;

    /// <summary>Rag-doll bodies, one chosen at random on death.</summary>
    public Template[] deadbody = [];

    public float DeadBodyLifeTime = 60f;

    public AudioClip? hitsound;

    public int hp = 100;

    public int hpMax;

    /// <summary>Score of a kill before the distance counts.</summary>
    public int GiveScore = 10;

    /// <summary>Distance of the last damaging shot.</summary>
    public float distancedamage;

    public bool IsPlayer;

    /// <summary>Zone code of the last coded hit.</summary>
    public int deadsuffix;

    /// <summary>Impulse of the last hit.</summary>
    public Vector3 hitvelocity;

    /// <summary>The zone hit last.</summary>
    public SceneObject? hitobject;

    public Vector3 hitpoint;

    public SceneObject? healthBar;

    /// <summary>The damage manager created last.</summary>
    public static DamageManager? damage => s_damage.Value;

    /// <summary>Called once the owner has died: scores the kill.</summary>
    public virtual void AfterDead(int suffix) =>
        World.FindObjectOfType<DistanceGUIManager>()?.AddScore(GiveScore, distancedamage, suffix);

    /// <summary>Takes <paramref name="damage"/>; true when the owner is dead (or already was).</summary>
    public virtual bool ApplyDamage(int damage, Vector3 velosity, SceneObject? hit, float distance)
    {
        if (IsAlreadyDead())
            return true;
        hitvelocity = velosity;
        hitobject = hit;
        return TakeHit(damage, distance);
    }

    /// <summary>Takes <paramref name="damage"/> from a zone with code <paramref name="suffix"/>; true when the owner is dead.</summary>
    public virtual bool ApplyDamage(int damage, Vector3 velosity, SceneObject? hit, float distance, int suffix)
    {
        if (IsAlreadyDead())
            return true;
        hitvelocity = velosity;
        hitobject = hit;
        deadsuffix = suffix;
        return TakeHit(damage, distance);
    }

    /// <summary>Leaves the body, scores, removes the owner and reports the kill.</summary>
    public void Dead(int suffix)
    {
        if (IsPlayer || _dead)
            return;
        _dead = true;

        if (deadbody.Length > 0)
            LeaveBody(deadbody[World.Random.Stream(LevelBehaviour.RandomStream).Next(deadbody.Length)]);

        AfterDead(suffix);

        SceneObject.SetActive(false);
        Destroy(SceneObject, 0.1f);

        var enemies = EnemyManager.Instance;
        if (enemies is null)
            return;
        enemies.enemyList.Remove(SceneObject);
        if (enemies.enemyList.Count == 0)
            enemies.EnemyDead();
    }

    /// <summary>
    /// Gives the body the living pose (only when the soldier last took the look-around alert pose; other
    /// poses leave the body as it was made), carries the stuck impact effects over, and flings the part
    /// that took the fatal hit along the bullet and films it.
    /// </summary>
    public void CopyTransformsRecurse(Transform src, Transform dst)
    {
        if (GetComponent<EnemyAdvanced>() is { currentAnim: EnemyAdvanced.LookAroundState })
            dst.SetPositionAndRotation(src.Position, src.Rotation);

        foreach (var child in dst.Children.ToArray())
        {
            if (FindDirectChild(src, child.SceneObject.Name) is not { } living)
                continue;
            if (FindDirectChild(src, EffectName) is { } effect)
                effect.SetParent(dst);
            CopyTransformsRecurse(living, child);
        }

        if (hitobject is null || dst.SceneObject.Name != hitobject.Name)
            return;
        if (AsSniperKit.ActionCam is { } actionCam)
            actionCam.ObjectLookAt = dst.SceneObject;
        dst.SceneObject.GetComponent<Rigidbody>()?.AddForce(hitvelocity, ForceMode.Impulse);
    }

    protected override void Awake() => s_damage.Value = this;

    protected override void FixedUpdate()
    {
        // A target only falls over; it never dies here.
        if (hp <= 0 && Tag != TargetTag)
            Dead(deadsuffix);
    }

    private static Transform? FindDirectChild(Transform parent, string name)
    {
        foreach (var child in parent.Children)
        {
            if (child.SceneObject.Name == name)
                return child;
        }

        return null;
    }

    private bool IsAlreadyDead()
    {
        if (hp > 0)
            return false;
        GetComponent<FallingObstacles>()?.TakeDamage();
        return true;
    }

    private bool TakeHit(int damage, float distance)
    {
        SceneObject.SendMessage("OnHit");
        distancedamage = distance;
        hp -= damage;
        return hp <= 0;
    }

    private void LeaveBody(Template template)
    {
        var body = World.Instantiate(template, Transform.Position, Transform.Rotation);
        if (body is null)
            return;
        CopyTransformsRecurse(Transform, body.Transform);
        bool head = deadsuffix == AsBulletHiter.HeadSuffix || hitobject?.GetComponent<Hit_Head>() is not null;
        body.GetComponent<DeathFall>()?.Fall(hitvelocity, hitobject?.Transform.Position ?? Transform.Position, head);
        if (EnemyController.enemy is { IsAlive: true } enemies)
            body.Transform.SetParent(enemies.Transform);
        Destroy(body, DeadBodyLifeTime);
    }
}
