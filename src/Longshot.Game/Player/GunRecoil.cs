using System.Numerics;
using Longshot.Engine;

namespace Longshot.Game.Player;

/// <summary>Kicks a transform back when fired and eases it to rest every physics step.</summary>
public sealed class GunRecoil : Component
{
    private static readonly WorldLocal<GunRecoil> s_recoil = new();

    public Transform? RecoilPositionTranform;

    public Transform? RecoilRotationTranform;

    public float PositionDampTime;

    public float RotationDampTime;

    /// <summary>How fast the offset returns to rest.</summary>
    public float Recoil;

    public Vector3 RecoilRotation;

    /// <summary>Kick ranges: x and y are drawn in ±range, z is added as it is.</summary>
    public Vector3 RecoilKickBack;

    public Vector3 CurrentRecoil1;

    public Vector3 CurrentRecoil;

    /// <summary>The live recoil, set when the component is created.</summary>
    public static GunRecoil? recoil => s_recoil.Value;

    protected override void Awake() => s_recoil.Value = this;

    private readonly Random _random = new(7);

    /// <summary>Adds a random kick.</summary>
    public void Fire()
    {
        CurrentRecoil += new Vector3(
            Range(-RecoilKickBack.X, RecoilKickBack.X),
            Range(-RecoilKickBack.Y, RecoilKickBack.Y),
            RecoilKickBack.Z);
    }

    protected override void FixedUpdate()
    {
        CurrentRecoil = Vector3.Lerp(CurrentRecoil, CurrentRecoil1, Math.Clamp(Recoil * Time.DeltaTime, 0f, 1f));
        if (RecoilPositionTranform is null)
            return;

        // Spherical, as the rifle's kick swings about its rest point rather than sliding along a line.
        float t = Math.Clamp(PositionDampTime * Time.FixedDeltaTime, 0f, 1f);
        RecoilPositionTranform.LocalPosition = Slerp(Transform.LocalPosition, CurrentRecoil, t);
    }

    private float Range(float min, float max) => min + (float)_random.NextDouble() * (max - min);

    /// <summary>Interpolates direction by angle and length linearly, as a spherical interpolation of points does.</summary>
    internal static Vector3 Slerp(Vector3 from, Vector3 to, float t)
    {
        float fromLength = from.Length();
        float toLength = to.Length();
        if (fromLength < 1e-6f || toLength < 1e-6f)
            return Vector3.Lerp(from, to, t);

        var a = from / fromLength;
        var b = to / toLength;
        float dot = Math.Clamp(Vector3.Dot(a, b), -1f, 1f);
        float angle = MathF.Acos(dot);
        float length = fromLength + (toLength - fromLength) * t;
        float sin = MathF.Sin(angle);
        if (angle < 1e-5f || sin < 1e-5f)
            return Vector3.Lerp(from, to, t);

        var direction = a * (MathF.Sin((1f - t) * angle) / sin) + b * (MathF.Sin(t * angle) / sin);
        return direction * length;
    }
}
