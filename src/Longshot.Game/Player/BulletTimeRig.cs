using System.Numerics;
using Longshot.Engine;

namespace Longshot.Game.Player;

/// <summary>
/// Puts the bullet-time pieces into the game scene once the player's rig is there: the action camera with
/// its presets, the night-vision and thermal filters on the scope camera with the vision controller that
/// lists them, and the two marks the side-on preset uses (where its camera starts, where the shot came from).
/// </summary>
public static class BulletTimeRig
{
    public const string ActionCameraPath = "Player/ActionCamera";

    /// <summary>Tag of the point beside the shooter where the side-on preset starts its camera.</summary>
    public const string CameraStartTag = "EditorOnly";

    /// <summary>Tag of the point the side-on preset looks back at after an impact.</summary>
    public const string ShotStartTag = "ShotStartPos";

    // Beside, above and behind the scope, so the shooter and the first stretch of flight are in view.
    private static readonly Vector3 s_cameraStartOffset = new(1.6f, 0.5f, 2.4f);

    /// <summary>Builds the pieces; the action camera is returned, or null (with a log line) when its template is missing.</summary>
    public static AsActionCamera? Spawn(World world)
    {
        var built = world.Instantiate(world.Assets.LoadTemplate(ActionCameraPath));
        var actionCam = built?.GetComponent<AsActionCamera>();
        if (actionCam is null)
            world.Log.Error("[BulletTimeRig]: no action camera in '" + ActionCameraPath + "'; shots are not filmed.");

        // The one controller, made here unless something asked for it first; it lists the filters when it first runs.
        var vision = VisionController.Instance ?? world.Spawn(nameof(VisionController)).AddComponent<VisionController>();
        var scope = world.FindObjectOfType<GunHanddle>(includeInactive: true)?.FPScamera ?? Camera.MainOf(world);
        if (scope is null)
        {
            world.Log.Warning("[BulletTimeRig]: no scope camera; the vision filters and the shot marks are left out.");
            return actionCam;
        }

        vision.TrijiconThermal.Add(SwitchedOff(scope.SceneObject.AddComponent<ThermalEffect>()));
        vision.VulcanMgNight.Add(SwitchedOff(scope.SceneObject.AddComponent<NightVisionEffect>()));

        var cameraStart = world.Spawn("BulletCameraStart", scope.Transform);
        cameraStart.Tag = CameraStartTag;
        cameraStart.Transform.LocalPosition = s_cameraStartOffset;
        world.Spawn("ShotStart", scope.Transform).Tag = ShotStartTag;
        return actionCam;
    }

    private static ScreenEffect SwitchedOff(ScreenEffect effect)
    {
        effect.Enabled = false;
        return effect;
    }
}
