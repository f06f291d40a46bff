using System.Numerics;
using Longshot.Engine;
using Longshot.Engine.Assets;
using Longshot.Engine.Physics;
using Longshot.Game.Player;
using Longshot.Game.Player.HitZones;
using Longshot.Game.Startup;

namespace Longshot.Game.Hazards;

/// <summary>
/// A mine under a scripted scene: shot, it blows up, the wrecked truck appears, what stood there is
/// gone and the bodies round it fly.
/// </summary>
public class ExplosionMine : AsBulletHiter
{
    public List<Template> explosionEffects = [];

    /// <summary>Where the effects are made.</summary>
    public Transform? explosionPos;

    public SceneObject[] ragdollObjects = [];

    /// <summary>Hidden by the blast.</summary>
    public List<SceneObject> closingObjects = [];

    /// <summary>Shown by the blast.</summary>
    public SceneObject[] truck = [];

    /// <summary>Bodies the blast threw, gathered from <see cref="ragdollObjects"/>.</summary>
    public List<Rigidbody> rigidbodys = [];

    public override void OnHit(RaycastHit hit, AsBullet bullet)
    {
        Explode();
        CommonHit(hit, bullet);
    }

    public void Explode()
    {
        // The zone's first sound is the bang.
        PlayImpactSound(0);
        var at = explosionPos ?? Transform;
        foreach (var template in explosionEffects)
        {
            if (World.Instantiate(template, at) is { } effect)
                effect.Transform.LocalPosition = Vector3.Zero;
        }

        foreach (var shown in truck)
            shown.SetActive(true);
        foreach (var hidden in closingObjects)
            hidden.SetActive(false);
        foreach (var ragdoll in ragdollObjects)
        {
            ragdoll.SetActive(true);
            if (ragdoll.GetComponent<Rigidbody>() is { } own)
                own.IsKinematic = false;
            foreach (var body in ragdoll.GetComponentsInChildren<Rigidbody>(includeInactive: true))
            {
                // A second blast throws the same bodies again rather than gathering them twice.
                if (!rigidbodys.Contains(body))
                    rigidbodys.Add(body);
            }
        }

        foreach (var body in rigidbodys)
        {
            if (!body.IsAlive)
                continue;
            body.IsKinematic = false;
            body.AddForce(new Vector3(30f * body.Transform.Forward.X, 15f, 0f), ForceMode.Impulse);
        }
    }

    protected override void Update()
    {
        if (DeveloperKeys.Enabled && World.Input.GetKeyDown(Key.C))
            Explode();
    }
}
