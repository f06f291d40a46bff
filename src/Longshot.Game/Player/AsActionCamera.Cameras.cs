using Longshot.Engine;
using Longshot.Engine.Audio;

namespace Longshot.Game.Player;

public sealed partial class AsActionCamera
{
    /// <summary>Remembers every camera's and listener's switch and turns them off (once per action).</summary>
    public void CameraActive()
    {
        if (cameraTemp)
            return;
        cams = [.. World.FindObjectsOfType<Camera>(includeInactive: true)];
        cameraEnabledTemp = new bool[cams.Length];
        audiolistenerEnabledTemp = new bool[cams.Length];
        for (int i = 0; i < cams.Length; i++)
        {
            var cam = cams[i];
            if (cam.SceneObject.Layer == InterfaceLayer)
                continue;
            var listener = cam.GetComponent<AudioListener>();
            cameraEnabledTemp[i] = cam.Enabled;
            audiolistenerEnabledTemp[i] = listener is { Enabled: true };
            cam.Enabled = false;
            if (listener is not null)
                listener.Enabled = false;
        }

        cameraTemp = true;
    }

    /// <summary>Gives every camera its remembered switch back and puts this camera back at rest.</summary>
    public void CameraRestore()
    {
        if (!cameraTemp)
            return;
        cameraTemp = false;
        // Each remembered camera gets its own switch back, so a camera made or removed during the action
        // (a level built, a body dropped) can neither shift the others' states nor keep the player's view off.
        for (int i = 0; i < cams.Length; i++)
        {
            var cam = cams[i];
            if (!cam.IsAlive || cam.SceneObject.Layer == InterfaceLayer)
                continue;
            cam.Enabled = cameraEnabledTemp[i];
            if (cam.GetComponent<AudioListener>() is not { } listener)
                continue;
            if (PlayerStillScoped())
                ScopeOpen();
            listener.Enabled = audiolistenerEnabledTemp[i];
        }

        Transform.Position = initialPositionTmp;
        Transform.Rotation = initialRotationTmp;
    }

    /// <summary>Shows the scope's crosshair again.</summary>
    public void ScopeOpen() => SetCrosshair(true);

    private void KeepOtherCamerasOff()
    {
        // The drawn cameras are the enabled ones; switching one off takes it out of the list.
        var drawn = RenderScene.Of(World).Cameras;
        for (int i = drawn.Count - 1; i >= 0; i--)
        {
            var cam = drawn[i];
            if (cam != MainCamera && cam.SceneObject.Layer != InterfaceLayer)
                cam.Enabled = false;
        }
    }
}
