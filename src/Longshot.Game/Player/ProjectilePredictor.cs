using System.Numerics;
using Longshot.Engine;
using Longshot.Engine.Physics;

namespace Longshot.Game.Player;

/// <summary>
/// A tuning tool, not part of play: on each press it throws a ball with <see cref="applyForce"/> from
/// its object, and marks where a twin ball will be at each of the next 500 physics steps with small
/// red trigger spheres, so a throw can be checked against the path drawn ahead of it.
/// </summary>
public sealed class ProjectilePredictor : Component
{
    /// <summary>Physics steps the prediction runs ahead.</summary>
    public const int PredictionSteps = 500;

    public Vector3 applyForce = new(0f, 20f, 15f);

    private readonly Material _markerMaterial = new("PredictionMarker") { Color = new Color(0.85f, 0.1f, 0.1f) };

    private SceneObject? _markers;

    /// <summary>The markers of the last prediction, under one object.</summary>
    public SceneObject? Markers => _markers;

    protected override void Update()
    {
        if (World.Input.GetPointerDown())
            Throw();
    }

    /// <summary>Throws a ball now and marks the path predicted for it.</summary>
    public void Throw()
    {
        var ball = SpawnBall("Ball");
        ball.AddComponent<Rigidbody>().AddForce(applyForce, ForceMode.Impulse);
        Destroy(ball, 10f);
        MarkPath();
    }

    private void MarkPath()
    {
        if (_markers is { IsDestroyed: false })
            World.Destroy(_markers);
        _markers = World.Spawn("Prediction");

        // An impulse on a ball of mass 1 sets its speed; drag is 0, so only gravity bends the path.
        float step = Time.FixedDeltaTime;
        var gravity = World.Physics.Gravity;
        var position = Transform.Position;
        var velocity = applyForce;
        for (int i = 0; i < PredictionSteps; i++)
        {
            velocity += gravity * step;
            position += velocity * step;
            var marker = World.Spawn("Marker", _markers.Transform);
            marker.Transform.Position = position;
            marker.Transform.LocalScale = new Vector3(0.8f);
            MeshRenderer.Create(marker, PrimitiveType.Sphere, _markerMaterial);
            marker.AddComponent<SphereCollider>().IsTrigger = true;
        }
    }

    private SceneObject SpawnBall(string name)
    {
        var ball = World.Spawn(name);
        ball.Transform.Position = Transform.Position;
        MeshRenderer.Create(ball, PrimitiveType.Sphere);
        ball.AddComponent<SphereCollider>();
        return ball;
    }
}
