using System.Numerics;
using Longshot.Engine;

namespace Longshot.Game.Characters;

/// <summary>
/// The kick of a rifleman's shot: the rifle jumps back into his shoulder and his shoulders rock back,
/// then both return over <see cref="Duration"/>. Laid over whatever pose the animator gave the frame,
/// so it works in every stance.
/// </summary>
public sealed class RifleKick : Component
{
    public Transform? Rifle { get; set; }

    public Transform? Spine { get; set; }

    /// <summary>How far back the rifle jumps, in metres.</summary>
    public float Distance { get; set; } = 0.07f;

    /// <summary>How far the shoulders rock back, in degrees.</summary>
    public float Tilt { get; set; } = 5f;

    public float Duration { get; set; } = 0.16f;

    private float _age = float.MaxValue;

    /// <summary>Starts the kick of one shot.</summary>
    public void Kick() => _age = 0f;

    protected override void LateUpdate()
    {
        if (_age >= Duration)
            return;
        _age += Time.DeltaTime;
        float k = 1f - Math.Clamp(_age / Duration, 0f, 1f);
        k *= k;
        if (Rifle is not null)
            Rifle.LocalPosition += Vector3.Transform(Vector3.UnitZ, Rifle.LocalRotation) * (Distance * k);
        if (Spine is not null)
            Spine.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitX, -Tilt * k * MathUtil.Deg2Rad);
    }
}
