using System.Numerics;
using Longshot.Engine;

namespace Longshot.Game.Player;

/// <summary>
/// The third-person rig: eases towards its target plus an offset (or to a fixed end point) and keeps
/// looking at a point of interest.
/// </summary>
public sealed class CameraFollow : Component
{
    private static readonly WorldLocal<CameraFollow> s_cam = new();

    public bool endCam;

    public Transform? endTarget;

    public Transform? Target;

    public Transform? LookAt;

    /// <summary>The transform moved by the rig; the rig's own when not set.</summary>
    public Transform? camTransform;

    public Vector3 Offset;

    public float SmoothTime = 0.3f;

    public Vector3 velocity = Vector3.Zero;

    /// <summary>The live rig, set when it is created.</summary>
    public static CameraFollow? cam => s_cam.Value;

    /// <summary>Switches between following the target (false) and going to the end point (true).</summary>
    public void FrontCamMove(bool front) => endCam = front;

    protected override void Awake()
    {
        endCam = false;
        s_cam.Value = this;
    }

    // TODO(issue 7): the follow.
}
