using System.Numerics;
using Longshot.Engine;

namespace Longshot.Game.Startup.Utils;

public static partial class SceneObjectExtensions
{
    /// <summary>
    /// The screen point of a world position, kept meaningful behind the camera: a point behind the
    /// camera plane is first moved along the view direction to just in front of it, so a marker for a
    /// target behind the player points the right way instead of mirrored.
    /// </summary>
    public static Vector3 WorldToScreenPointProjected(this Camera camera, Vector3 worldPos)
    {
        var forward = camera.Transform.Forward;
        float depth = Vector3.Dot(forward, worldPos - camera.Transform.Position);
        var point = depth <= 0f ? worldPos - forward * depth * 1.01f : worldPos;
        return camera.WorldToScreenPoint(point);
    }
}
