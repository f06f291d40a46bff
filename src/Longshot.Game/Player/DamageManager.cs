using System.Numerics;
using Longshot.Engine;
using Longshot.Engine.Assets;
using Longshot.Engine.Audio;

namespace Longshot.Game.Player;

/// <summary>
/// Hit points of a damageable thing (an enemy, a target): takes the damage its hit zones pass on, and on
/// death leaves a rag-doll body in the living pose with the fatal limb flung, scores the kill by distance
/// and tells the enemy manager.
/// </summary>
public class DamageManager : Component
{
    private static readonly WorldLocal<DamageManager> s_damage = new();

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
    public virtual void AfterDead(int suffix)
    {
        // TODO(issue 7)
    }

    /// <summary>Takes <paramref name="damage"/>; true when the owner is dead (or already was).</summary>
    public virtual bool ApplyDamage(int damage, Vector3 velosity, SceneObject? hit, float distance)
    {
        // TODO(issue 7)
        return hp <= 0;
    }

    /// <summary>Takes <paramref name="damage"/> from a zone with code <paramref name="suffix"/>; true when the owner is dead.</summary>
    public virtual bool ApplyDamage(int damage, Vector3 velosity, SceneObject? hit, float distance, int suffix)
    {
        // TODO(issue 7)
        return hp <= 0;
    }

    /// <summary>Leaves the body, scores, removes the owner and reports the kill.</summary>
    public void Dead(int suffix)
    {
        // TODO(issue 7)
    }

    /// <summary>Gives the body the living pose and flings the limb that took the fatal hit.</summary>
    public void CopyTransformsRecurse(Transform src, Transform dst)
    {
        // TODO(issue 7)
    }

    protected override void Awake() => s_damage.Value = this;
}
