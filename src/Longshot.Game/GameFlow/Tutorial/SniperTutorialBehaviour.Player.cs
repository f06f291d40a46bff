using Longshot.Engine;
using Longshot.Engine.Physics;
using Longshot.Game.Player;

namespace Longshot.Game.GameFlow.Tutorial;

// What the overlay reads of the player: its controller, the aim controller and the aim rig.
public sealed partial class SniperTutorialBehaviour
{
    /// <summary>Layers the scope looks through: 2, 4, 26, 27 and 29 never count as a person in view.</summary>
    public const int ScopeLayerMask = ~((1 << 2) | (1 << 4) | (1 << 26) | (1 << 27) | (1 << 29));

    private readonly List<RaycastHit> _hits = [];

    public const string PlayerTag = "Player";

    public FPSController? fpsController { get; set; }

    public PlayerController? playerController { get; set; }

    /// <summary>The aim rig; the scope looks along its forward.</summary>
    public Transform? fpsModeObj { get; set; }

    private void FindPlayer()
    {
        playerController = World.FindWithTag(PlayerTag)?.GetComponent<PlayerController>();
        fpsController = playerController?.fpsMod?.GetComponentInChildren<FPSController>(includeInactive: true)
            ?? playerController?.GetComponentInChildren<FPSController>(includeInactive: true);
        fpsModeObj = fpsController?.FPSmain?.Transform;
    }

    private int CountPeopleUnderTheScope()
    {
        if (fpsModeObj is not { } rig || !rig.SceneObject.IsAlive)
            return 0;
        World.Physics.RaycastAll(rig.Position, rig.Forward, _hits, float.PositiveInfinity, ScopeLayerMask);
        int people = 0;
        foreach (var hit in _hits)
        {
            if (hit.SceneObject.CompareTag(HumanTag))
                people++;
        }

        return people;
    }
}
