using System.Collections;
using System.Numerics;
using Longshot.Engine;

namespace Longshot.Game.Player;

/// <summary>
/// The sniper: carried along the level's waypoint path, stopping at covers; seen from behind while
/// walking, looking through the scope after a tap at a cover, and back to the third-person view
/// when the wave there is cleared.
/// </summary>
public sealed class PlayerController : Component
{
    private static readonly WorldLocal<PlayerController> s_player = new();

    /// <summary>The player may aim and shoot at this cover.</summary>
    public bool isGunControl;

    public float currSpeed;

    /// <summary>The run state played when leaving the current cover.</summary>
    public string currentRunAnim = "";

    /// <summary>Seconds of pause applied when leaving the current cover.</summary>
    public float mForwardpauseTime;

    /// <summary>The third-person follow camera.</summary>
    public SceneObject? TpsCam;

    /// <summary>The body seen in the third-person view.</summary>
    public SceneObject? tpsCharacter;

    public Quaternion startRot = Quaternion.Identity;

    /// <summary>The scope rig; active means the scope view is shown.</summary>
    public SceneObject? fpsMod;

    /// <summary>The enemy area the player turns towards at the current cover.</summary>
    public Transform? lookTarget;

    public bool lookControl;

    public bool dead;

    /// <summary>The follow-camera offset the current cover chose.</summary>
    public Vector3 saveCamPos;

    /// <summary>The player, set when it is created.</summary>
    public static PlayerController? player => s_player.Value;

    protected override void Awake()
    {
        s_player.Value = this;
        startRot = Transform.Rotation;
        // TODO(issue 7)
    }

    /// <summary>Stops or slows at a cover and prepares the aim there.</summary>
    public void CoverStopAnim(float pauseTime, Vector3 camPos, string stopAnim, string runAnim, float currentSpeed, bool isControl, float smoothTime, Vector3 fpscamAlign)
    {
        // TODO(issue 7)
    }

    /// <summary>Leaves the cover and runs on.</summary>
    public void MoveForwardFront()
    {
        // TODO(issue 7)
    }

    /// <summary>Chooses the enemy area to face for the current position of the wave.</summary>
    public void TargetPathChange()
    {
        // TODO(issue 7)
    }

    /// <summary>Snaps to face the target.</summary>
    public void FirstCoverLook()
    {
        lookControl = false;
        if (lookTarget is not null)
            Transform.LookAt(lookTarget.Position);
    }

    /// <summary>Opens the scope view.</summary>
    public IEnumerator FPSOpen()
    {
        // TODO(issue 7)
        yield break;
    }

    /// <summary>Shows the third-person view after a cleared wave, then runs on or ends the level.</summary>
    public IEnumerator OpenTps(float time)
    {
        // TODO(issue 7)
        yield break;
    }

    /// <summary>Leaves the scope view after a defeat.</summary>
    public IEnumerator DeadTps(float t)
    {
        // TODO(issue 7)
        yield break;
    }

    /// <summary>Shows a bonus hit in the third-person view.</summary>
    public IEnumerator bonusShowTps(float t)
    {
        // TODO(issue 7)
        yield break;
    }
}
