using Longshot.Engine;

namespace Longshot.Game.Player;

/// <summary>Turns the finger into the aim's drag, and a lifted finger into a shot.</summary>
public sealed class FPSInputController : Component
{
    /// <summary>A press is in progress.</summary>
    public bool touchHold;

    public GunHanddle? gunHanddle;

    public FPSController? FPSmotor;

    /// <summary>The rifle's stability when the rig first ran.</summary>
    public float tempStability;

    protected override void Awake()
    {
        FPSmotor ??= GetComponent<FPSController>();
        gunHanddle ??= GetComponent<GunHanddle>();
    }

    // TODO(issue 7): start and the per-frame input.
}
