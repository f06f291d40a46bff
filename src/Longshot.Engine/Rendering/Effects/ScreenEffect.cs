namespace Longshot.Engine;

/// <summary>
/// A full-screen filter applied to the image of the camera on the same object while the component is
/// enabled. Several run in the order they were enabled.
/// </summary>
public abstract class ScreenEffect : Component
{
    /// <summary>The camera whose image this filters, or null when the object has none.</summary>
    public Camera? Camera => GetComponent<Camera>();

    protected internal override void OnEnable() => RenderScene.Of(World).Add(this);

    protected internal override void OnDisable() => RenderScene.Of(World).Remove(this);
}
