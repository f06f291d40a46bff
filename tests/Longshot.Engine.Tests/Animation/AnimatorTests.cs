/*
 * Drives the animation system through a small test world that advances only when a test steps it,
 * so elapsed time is frames times the frame length. A test builds clips, hands them to an Animator
 * through a controller's states or to an AnimationPlayer directly, steps some frames and reads
 * back the state or the animated values. Two private components act as targets: one receives a
 * curve value, the other receives clip events by method name. The frame counts are chosen to land
 * just before or just past a clip's end or a fade's end.
 */
using System.Numerics;
using Longshot.Engine.Animation;
using Longshot.Engine.UI;

namespace Longshot.Engine.Tests.Animation;

public sealed class AnimatorTests
{
    /// <summary>
    /// Starts at 0.5, a value neither end of the curves holds, so reading 0 or 1 proves that a clip
    /// wrote it.
    /// </summary>
    private sealed class Fader : Component
    {
        public float Alpha { get; set; } = 0.5f;
    }

    /// <summary>
    /// Its private methods have no caller in code: the clip events reach them by the names
    /// "Footstep" and "Begin".
    /// </summary>
    private sealed class StepCounter : Component
    {
        public List<float> Steps { get; } = [];

        public int Starts { get; private set; }

        /// <summary>
        /// The event's argument ("left") must fit this parameter; only the time of the call is
        /// kept.
        /// </summary>
        private void Footstep(string foot) => Steps.Add(Time.Time);

        private void Begin() => Starts++;
    }

    [Fact]
    public void TriggerTakesTheTransitionOnceAndTheExitTimeLeadsBack()
    {
        using var world = TestWorld.Create(1f / 60);
        var controller = new AnimatorController();
        controller.AddTrigger("Shoot");
        var idle = controller.AddState("Idle", new AnimationClip("Idle", loop: true, length: 2f));
        var fire = controller.AddState("Fire", new AnimationClip("Fire", length: 0.5f));
        idle.AddTransition(fire).When("Shoot");
        // Exit time counts in clip lengths, so 1 means after the full 0.5 s (30 frames); the fade
        // back then lasts 0.1 s, or 6 frames.
        fire.AddTransition(idle, duration: 0.1f).WithExitTime(1f);
        var animator = world.Spawn("soldier").AddComponent<Animator>();
        animator.Controller = controller;

        world.StepFrames(30);
        Assert.True(animator.GetCurrentStateInfo(0).IsName("Idle"));
        // 30 frames are 0.5 s, a quarter of the 2 s clip.
        Assert.Equal(0.25f, animator.GetCurrentStateInfo(0).NormalizedTime, 0.01f);

        animator.SetTrigger("Shoot");
        world.Step();
        Assert.True(animator.GetCurrentStateInfo(0).IsName("Fire"));
        // Taking the transition uses up the trigger; left set, it would fire again as soon as Idle
        // returned.
        Assert.False(animator.GetBool("Shoot"));

        world.StepFrames(15);
        Assert.Equal(15f / 60 / 0.5f, animator.GetCurrentStateInfo(0).NormalizedTime, 0.01f);

        // Together with the 15 frames before, this makes 31 in Fire, one past its end, so the
        // 6-frame fade has begun but not finished.
        world.StepFrames(16);
        Assert.True(animator.IsInTransition(0));
        Assert.True(animator.GetNextStateInfo(0).IsName("Idle"));
        world.StepFrames(10);
        Assert.True(animator.GetCurrentStateInfo(0).IsName("Idle"));
        Assert.False(animator.IsInTransition(0));
    }

    [Fact]
    public void InterfaceAnimatorOpensAndResetsOnRealTimeWhileTheGameIsPaused()
    {
        using var world = TestWorld.Create(1f / 60);
        // The path names a child object and the property is written as component and member. The
        // last key at 0.2 s is 12 frames in.
        var open = new AnimationClip("Open").AnimateFloat("Panel", "Fader.Alpha", Interpolation.Linear, (0f, 0f), (0.2f, 1f));
        var closed = new AnimationClip("Closed").AnimateFloat("Panel", "Fader.Alpha", Interpolation.Linear, (0f, 0f));
        var controller = new AnimatorController("Popup").AddBool("open").AddTrigger("reset");
        var closedState = controller.AddState("Closed", closed);
        var openState = controller.AddState("Open", open);
        closedState.AddTransition(openState).When("open");
        openState.AddTransition(closedState).WhenNot("open");
        controller.AddAnyStateTransition(closedState).When("reset");
        var root = world.Spawn("popup");
        var fader = world.Spawn("Panel", root.Transform).AddComponent<Fader>();
        var animator = root.AddComponent<Animator>();
        animator.UpdateMode = AnimatorUpdateMode.UnscaledTime;
        animator.Controller = controller;
        // With game time stopped, only the unscaled update mode can move the animator on.
        world.Time.TimeScale = 0f;

        world.Step();
        Assert.Equal(0f, fader.Alpha);
        animator.SetBool("open", true);
        // One frame goes to taking the transition and six advance the clip: 0.1 s of 0.2 s gives
        // 0.5. Seven advancing frames would give 0.58 and miss the range.
        world.StepFrames(7);
        Assert.InRange(fader.Alpha, 0.45f, 0.55f);
        world.StepFrames(10);
        Assert.Equal(1f, fader.Alpha);

        // "open" is still true here, so only the any-state transition can lead to Closed.
        animator.SetTrigger("reset");
        world.Step();
        Assert.True(animator.GetCurrentStateInfo(0).IsName("Closed"));
        Assert.Equal(0f, fader.Alpha);
        Assert.False(animator.GetBool("reset"));

        // A screen hidden while open comes back closed, as a new opening starts from the beginning.
        animator.SetBool("open", true);
        world.StepFrames(20);
        root.SetActive(false);
        root.SetActive(true);
        // No frame is stepped after reactivation, so the parameter and the state must both be
        // reset by the switch itself.
        Assert.False(animator.GetBool("open"));
        Assert.True(animator.GetCurrentStateInfo(0).IsName("Closed"));
    }

    [Fact]
    public void ClipDrivesOneFieldOfAVectorOrColourPropertyAndLeavesTheOthers()
    {
        using var world = TestWorld.Create(1f / 50);
        // An empty path means the animator's own object, and the ending .x or .a picks one field
        // of the value.
        var slide = new AnimationClip("SlideIn", length: 1f)
            .AnimateFloat("", "RectTransform.AnchoredPosition.x", Interpolation.Linear, (0f, -100f), (1f, 0f))
            .AnimateFloat("", "Image.Color.a", Interpolation.Linear, (0f, 0f), (1f, 1f));
        var controller = new AnimatorController();
        controller.AddState("SlideIn", slide);
        var banner = world.Spawn("banner");
        var rect = banner.AddComponent<RectTransform>();
        rect.AnchoredPosition = new Vector2(7, 30);
        var image = banner.AddComponent<Image>();
        image.Color = new Color(1, 0.5f, 0, 1);
        banner.AddComponent<Animator>().Controller = controller;

        // 25 frames are half of the 1 s clip. One frame moves x by 2 units, so the tolerance of
        // 0.5 catches a slip of a single frame.
        world.StepFrames(25);

        Assert.Equal(-50f, rect.AnchoredPosition.X, 0.5f);
        Assert.Equal(30f, rect.AnchoredPosition.Y);
        Assert.Equal(0.5f, image.Color.A, 0.01f);
        Assert.Equal(0.5f, image.Color.G);
    }

    [Fact]
    public void ClipEventsFireOncePerLoopAtTheirTime()
    {
        using var world = TestWorld.Create(1f / 60);
        // The events are added out of time order on purpose of the check: the later one comes
        // first.
        var walk = new AnimationClip("Walk", loop: true, length: 1f).AddEvent(0.25f, "Footstep", "left").AddEvent(0f, "Begin");
        var controller = new AnimatorController();
        controller.AddState("Walk", walk);
        var body = world.Spawn("walker");
        var counter = body.AddComponent<StepCounter>();
        body.AddComponent<Animator>().Controller = controller;

        // The mark at 0.25 s is passed at 0.25, 1.25 and 2.25 s; the next, at 3.25 s, is not
        // reached.
        world.StepSeconds(3.1f);

        Assert.Equal(3, counter.Steps.Count);
        for (int i = 0; i < 3; i++)
            Assert.Equal(i + 0.25f, counter.Steps[i], 1f / 60);
        Assert.Equal(4, counter.Starts); // at 0, 1, 2 and 3 seconds
    }

    [Fact]
    public void CrossFadeBlendsPositionsAndRotationsOfTheParts()
    {
        using var world = TestWorld.Create(1f / 50);
        // Single keys make both clips constant poses, so what is measured comes from the blend
        // weight alone.
        var down = new AnimationClip("Down", loop: true, length: 1f)
            .AnimatePosition("Arm", Interpolation.Linear, (0f, Vector3.Zero))
            .AnimateRotation("Arm", Interpolation.Linear, (0f, Vector3.Zero));
        var up = new AnimationClip("Up", loop: true, length: 1f)
            .AnimatePosition("Arm", Interpolation.Linear, (0f, new Vector3(0, 2, 0)))
            .AnimateRotation("Arm", Interpolation.Linear, (0f, new Vector3(90, 0, 0)));
        var controller = new AnimatorController();
        controller.AddState("Down", down);
        controller.AddState("Up", up);
        var body = world.Spawn("body");
        var arm = world.Spawn("Arm", body.Transform).Transform;
        var animator = body.AddComponent<Animator>();
        animator.Controller = controller;
        world.Step();

        animator.CrossFade("Up", 1f);
        // Half of the 50-frame fade: 2 units become 1 and 90 degrees become 45. Until the fade
        // ends, the old state stays current and the new one is next.
        world.StepFrames(25);

        Assert.Equal(1f, arm.LocalPosition.Y, 0.02f);
        Assert.Equal(45f, MathUtil.Angle(Quaternion.Identity, arm.LocalRotation), 1f);
        Assert.True(animator.GetCurrentStateInfo(0).IsName("Down"));
        Assert.True(animator.GetNextStateInfo(0).IsName("Up"));

        world.StepFrames(26);
        Assert.Equal(2f, arm.LocalPosition.Y, 0.001f);
        Assert.Equal(90f, MathUtil.Angle(Quaternion.Identity, arm.LocalRotation), 0.1f);
        Assert.True(animator.GetCurrentStateInfo(0).IsName("Up"));
    }

    [Fact]
    public void PlayerStartsAQueuedClipAtTheEndOfThePassAndCrossFadesWithoutRestarting()
    {
        using var world = TestWorld.Create(1f / 50);
        var body = world.Spawn("enemy");
        var player = body.AddComponent<AnimationPlayer>();
        player.AddClip(new AnimationClip("Run", loop: true, length: 1f).AnimatePosition("", Interpolation.Linear, (0f, Vector3.Zero), (1f, new Vector3(0, 0, 4))));
        player.AddClip(new AnimationClip("Idle", loop: true, length: 1f).AnimatePosition("", Interpolation.Linear, (0f, new Vector3(0, 1, 0))));

        player.Play("Run");
        world.StepFrames(25);
        // Run loops and would never end by itself, so the queued clip waits for the end of the
        // current pass. At 45 frames Run is at 0.9 of 4 units, which is 3.6; frame 51 is past the
        // end.
        player.PlayQueued("Idle");
        world.StepFrames(20);
        Assert.True(player.IsPlaying("Run"));
        Assert.Equal(3.6f, body.Transform.LocalPosition.Z, 0.01f);
        world.StepFrames(6);
        Assert.True(player.IsPlaying("Idle"));
        Assert.Equal(new Vector3(0, 1, 0), body.Transform.LocalPosition);

        player.CrossFade("Run", 0.4f);
        world.StepFrames(10);
        Assert.Equal(0.5f, body.Transform.LocalPosition.Y, 0.01f);
        // A repeated call for the clip already fading in must change nothing. 25 frames in all put
        // Run at 0.5 s, so z is 2; a restart here would leave 15 frames and z at 1.2.
        player.CrossFade("Run", 0.4f);
        world.StepFrames(15);
        Assert.Equal(0f, body.Transform.LocalPosition.Y);
        Assert.Equal(2f, body.Transform.LocalPosition.Z, 0.01f);
    }
}
