using System.Numerics;
using Longshot.Engine;
using Longshot.Engine.Animation;

namespace Longshot.Game.UI.Screens.TopBar;

/// <summary>
/// An animator that slides a child in while its bool "open" is set and out when it is cleared; the
/// trigger "reset" snaps it out at once. It plays on real time, so it moves while the game is paused.
/// </summary>
internal static class SlideAnimator
{
    public const float Seconds = 0.3f;

    public static Animator Add(SceneObject holder, string bodyName, Vector3 shown, Vector3 hidden)
    {
        var reset = new AnimationClip("Reset").AnimatePosition(bodyName, Interpolation.Constant, (0f, hidden));
        var slideIn = new AnimationClip("In").AnimatePosition(bodyName, Interpolation.Smooth, (0f, hidden), (Seconds, shown));
        var slideOut = new AnimationClip("Out").AnimatePosition(bodyName, Interpolation.Smooth, (0f, shown), (Seconds, hidden));

        var controller = new AnimatorController(holder.Name);
        controller.AddBool("open");
        controller.AddTrigger("reset");
        var hiddenState = controller.AddState("Reset", reset);
        var inState = controller.AddState("In", slideIn);
        var outState = controller.AddState("Out", slideOut);
        hiddenState.AddTransition(inState).When("open");
        outState.AddTransition(inState).When("open");
        inState.AddTransition(outState).WhenNot("open");
        controller.AddAnyStateTransition(hiddenState).When("reset");

        var animator = holder.AddComponent<Animator>();
        animator.UpdateMode = AnimatorUpdateMode.UnscaledTime;
        animator.Controller = controller;
        return animator;
    }
}
