/*
 * Checks which components a world's render scene lists, and in what order. Renderers, outlines and
 * lights join when enabled and leave when hidden or destroyed, while cameras are sorted by depth
 * on request.
 */
using Longshot.Engine;

namespace Longshot.Engine.Tests.Rendering;

public sealed class RenderSceneTests
{
    [Fact]
    public void DrawnThingsJoinWhileEnabledAndLeaveWhenHiddenOrDestroyed()
    {
        using var world = TestWorld.Create();
        var scene = RenderScene.Of(world.World);
        var body = world.Spawn("body");
        var arm = world.Spawn("arm", body.Transform);
        var bodyRenderer = MeshRenderer.Create(body, PrimitiveType.Capsule);
        var armRenderer = MeshRenderer.Create(arm, PrimitiveType.Cylinder);
        var outline = body.AddComponent<Outline>();
        var light = world.Spawn("lamp").AddComponent<Light>();

        Assert.Equal([bodyRenderer, armRenderer], scene.Renderers);
        // The outline sits on the body but also covers the arm, because it takes in renderers of
        // child objects.
        Assert.Equal([bodyRenderer, armRenderer], outline.Renderers);
        Assert.Single(scene.Outlines, outline);

        // Hiding the parent hides the arm too; the lamp is a separate object and stays listed.
        body.SetActive(false);
        Assert.Empty(scene.Renderers);
        Assert.Empty(scene.Outlines);
        Assert.Single(scene.Lights, light);

        body.SetActive(true);
        // Reactivating the parent must not bring back a renderer that is disabled itself.
        armRenderer.Enabled = false;
        Assert.Equal([bodyRenderer], scene.Renderers);
        Assert.False(armRenderer.IsVisible);

        world.World.Destroy(body);
        world.World.Destroy(light.SceneObject);
        // Destroyed objects are checked only after a step, which lets the removal take effect.
        world.Step();
        Assert.Empty(scene.Renderers);
        Assert.Empty(scene.Outlines);
        Assert.Empty(scene.Lights);
    }

    [Fact]
    public void CamerasSortByDepthKeepingEnableOrderForTies()
    {
        using var world = TestWorld.Create();
        var back = world.Spawn("back").AddComponent<Camera>();
        var overlay = world.Spawn("overlay").AddComponent<Camera>();
        var main = world.Spawn("main").AddComponent<Camera>();
        var gun = world.Spawn("gun").AddComponent<Camera>();
        overlay.Depth = 5;
        back.Depth = -1;
        var sorted = new List<Camera>();

        RenderScene.Of(world.World).SortCamerasByDepth(sorted);

        // Main and gun keep their equal default depth between -1 and 5, so they stay in the order
        // they were enabled; an unstable sort could swap them.
        Assert.Equal([back, main, gun, overlay], sorted);
    }
}
