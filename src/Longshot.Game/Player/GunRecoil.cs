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

    /// <summary>Adds a random kick.</summary>
    public void Fire()
    {
        // TODO(issue 7)
    }
}
