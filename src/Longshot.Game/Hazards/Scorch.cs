using Longshot.Engine;

namespace Longshot.Game.Hazards;

/// <summary>
/// The burnt patch a blast leaves on the ground: let go of the short-lived effect it came with, so it
/// stays after the smoke has gone, for <see cref="Lifetime"/> game seconds.
/// </summary>
public sealed class Scorch : Component
{
    public float Lifetime { get; set; } = 90f;

    protected override void Start()
    {
        Transform.SetParent(null);
        Destroy(SceneObject, Lifetime);
    }
}
