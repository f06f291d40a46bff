using System.Numerics;
using Longshot.Engine;
using Longshot.Game.Persistence;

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

    protected override void Start()
    {
        // Set here, after the game manager's own rate: 60 is the rate in effect while playing.
        Time.TargetFrameRate = 60;
        tempStability = PlayerData.GunStability;
    }

    protected override void Update()
    {
        var input = World.UI.GameInput;
        if (FPSmotor is not null)
        {
            FPSmotor.mouseDirection = new Vector2(input.GetAxis("Mouse X"), input.GetAxis("Mouse Y"));
            FPSmotor.breathHolderValtarget = PlayerData.GunStability;
        }

        if (input.GetPointer())
            touchHold = true;
        else if (!touchHold)
            return;

        if (!input.GetPointerUp())
            return;

        // The shot leaves on release, not on press.
        touchHold = false;
        if (World.UI.Selected is not null)
            return;
        gunHanddle?.Shoot();
    }
}
