using System.Numerics;
using Longshot.Engine;

namespace Longshot.Game.Player;

/// <summary>
/// A tuning tool: on each press it throws a ball with <see cref="applyForce"/> and marks the path a
/// twin ball would take, stepped ahead on its own, with small red spheres.
/// </summary>
public sealed class ProjectilePredictor : Component
{
    public Vector3 applyForce = new(0f, 20f, 15f);

    // TODO(issue 7): the prediction run.
}
