using System.Numerics;
using Longshot.Engine;
using Longshot.Engine.Physics;
using Longshot.Game.Player;

namespace Longshot.Game.Paths;

/// <summary>
/// A cover on the player's path: reaching its waypoint stops the player here and hands over to the
/// scope, with this cover's camera place, animations and pause.
/// </summary>
public abstract class CoverBehaviour : Component, ITriggerListener
{
    public Transform? createPos;

    /// <summary>The camera's place while the player is at this cover.</summary>
    public Vector3 camPos;

    /// <summary>Where the cover sits under its waypoint.</summary>
    public Vector3 coverOffset;

    public Quaternion coverRot = Quaternion.Identity;

    public string stopAnim = "";

    public string runAnim = "";

    public string pauseAnim = "";

    public float currentSpeed;

    public float pauseTime;

    public bool isControl;

    public float smoothTime;

    public Vector3 fpsCamAlignPos;

    /// <summary>Run when the player reaches this cover's waypoint; usually calls <see cref="CoverInitiate"/>.</summary>
    public EventList eventCover { get; } = new();

    public PlayerController? playerControl;

    /// <summary>Stops the player at this cover with its settings.</summary>
    public void CoverInitiate()
    {
        var player = playerControl ?? PlayerController.player;
        player?.CoverStopAnim(pauseTime, camPos, stopAnim, runAnim, currentSpeed, isControl, smoothTime, fpsCamAlignPos);
    }

    /// <summary>The player ran into the cover: it crouches and may aim.</summary>
    public void PauseEvent()
    {
        if ((playerControl ?? PlayerController.player) is not { } player)
            return;
        player.isGunControl = true;
        player.Mover?.Stop();
        player._animationController?.ChangeAnimStateString("StopCrawlCover");
    }

    void ITriggerListener.OnTriggerEnter(Collider other)
    {
        if (other.GetComponentInParent<PlayerController>() is not null)
            PauseEvent();
    }

    protected override void OnEnable() =>
        playerControl = World.FindWithTag(WPBehaviour.PlayerTag)?.GetComponent<PlayerController>();
}
