/*
 * Checks how animator controllers are read from JSON, both through the asset system and directly
 * from text. The first test writes a controller and a prop template to a temporary folder that
 * serves as the world's asset root, spawns the prop twice and plays one of the copies. The second
 * feeds damaged text to AnimationAssets.ReadController and expects null and a log line instead of
 * an exception.
 */
using Longshot.Engine.Animation;

namespace Longshot.Engine.Tests.Animation;

public sealed class AnimationAssetTests : IDisposable
{
    private readonly TempFolder _assets = new();
    private readonly TestWorld _world;

    public AnimationAssetTests() => _world = TestWorld.Create(1f / 60, new WorldOptions { AssetRoot = _assets.Path });

    public void Dispose()
    {
        // The world is closed before the folder it loads its assets from is removed.
        _world.Dispose();
        _assets.Dispose();
    }

    [Fact]
    public void TemplateAnimatorReadsItsControllerFileAndCopiesShareIt()
    {
        // The trailing commas matter: the reader has to accept them for this test to pass.
        _assets.Write("Animators/Door.json", """
            {
              "parameters": [ { "name": "open", "type": "Bool" }, { "name": "slam", "type": "Trigger" } ],
              "clips": [
                { "name": "Shut", "curves": [ { "path": "Leaf", "property": "localEulerAngles.y", "keys": [[0, 0]] } ] },
                { "name": "Swing", "length": 0.5,
                  "curves": [ { "path": "Leaf", "property": "localEulerAngles.y", "interpolation": "Smooth", "keys": [[0, 0], [0.5, 90]] } ],
                  "events": [ { "time": 0.5, "function": "Opened" } ] },
              ],
              "states": [
                { "name": "Shut", "clip": "Shut", "transitions": [ { "to": "Swing", "conditions": [ { "parameter": "open" } ] } ] },
                { "name": "Swing", "clip": "Swing" },
              ],
              "anyState": [ { "to": "Shut", "duration": 0.2, "conditions": [ { "parameter": "slam" } ] } ],
              "default": "Shut",
            }
            """);
        // The template names its controller by path from the asset root, without the .json ending.
        _assets.Write("Props/Door.json", """
            {
              "components": [ { "$type": "Animator", "Controller": { "asset": "Animators/Door" }, "UpdateMode": "UnscaledTime" } ],
              "children": [ { "name": "Leaf" } ]
            }
            """);

        var door = _world.World.Instantiate(_world.World.Assets.LoadTemplate("Props/Door"))!;
        var copy = _world.World.Instantiate(_world.World.Assets.LoadTemplate("Props/Door"))!;
        var animator = door.GetComponent<Animator>()!;
        animator.SetBool("open", true);
        // Forty frames at 1/60 second are about 0.67 seconds, enough to leave Shut and finish the
        // 0.5-second Swing, so the leaf rests at its last key of 90 degrees.
        _world.StepFrames(40);

        Assert.Same(animator.Controller, copy.GetComponent<Animator>()!.Controller);
        Assert.Equal(AnimatorUpdateMode.UnscaledTime, animator.UpdateMode);
        Assert.True(animator.GetCurrentStateInfo(0).IsName("Swing"));
        Assert.Equal(90f, MathUtil.ToEulerDegrees(door.Transform.Find("Leaf")!.LocalRotation).Y, 0.1f);
        // Sharing the controller must not share its playback: "open" was set on the first door
        // only, so the copy's leaf stays at 0.
        Assert.Equal(0f, MathUtil.ToEulerDegrees(copy.Transform.Find("Leaf")!.LocalRotation).Y, 0.1f);
    }

    /// <summary>
    /// The rows cover a clip that is not defined, a transition to an undeclared state, an unknown
    /// parameter type and JSON that breaks off. The logged text must name the culprit, or say the
    /// file cannot be read.
    /// </summary>
    [Theory]
    [InlineData("{ \"states\": [ { \"name\": \"A\", \"clip\": \"Missing\" } ] }", "Missing")]
    [InlineData("{ \"states\": [ { \"name\": \"A\", \"transitions\": [ { \"to\": \"B\" } ] } ] }", "'B'")]
    [InlineData("{ \"parameters\": [ { \"name\": \"x\", \"type\": \"Colour\" } ] }", "Colour")]
    [InlineData("{ \"states\": [ ", "cannot be read")]
    public void DamagedControllerIsLoggedAndReadAsNothing(string json, string logged)
    {
        Assert.Null(AnimationAssets.ReadController(json, "Broken", _world.World.Log));
        Assert.True(_world.Logged(logged), string.Join("\n", _world.LogLines.Select(l => l.Text)));
    }
}
