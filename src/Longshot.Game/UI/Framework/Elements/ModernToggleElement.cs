using System.Collections;
using System.Numerics;
using Longshot.Engine;
using Longshot.Engine.UI;

namespace Longshot.Game.UI.Framework.Elements;

/// <summary>
/// An on/off switch whose knob slides between two marks. A click slides it; the new state is
/// announced at mid-travel and stored when the knob arrives.
/// </summary>
public sealed class ModernToggleElement : Component, IPointerClickHandler
{
    private bool state;
    private Routine? _animation;

    public event Action<bool>? StateChanged;

    /// <summary>Listens to <see cref="StateChanged"/> until the handle is disposed.</summary>
    public IDisposable OnStateChanged(Action<bool> handler) => Subscription.To(h => StateChanged += h, h => StateChanged -= h, handler);

    public float animationDuration { get; set; } = 0.2f;

    public Transform? knob { get; set; }

    public Transform? closed { get; set; }

    public Transform? opened { get; set; }

    public SceneObject? offKnob { get; set; }

    public SceneObject? onKnob { get; set; }

    public bool State => state;

    public bool IsAnimating => _animation is not null;

    /// <summary>Snaps to <paramref name="isOn"/>, stopping a slide, and announces it.</summary>
    public void Set(bool isOn)
    {
        if (_animation is not null)
        {
            StopRoutine(_animation);
            _animation = null;
        }

        state = isOn;
        ShowKnob(isOn);
        StateChanged?.Invoke(state);
        var mark = isOn ? opened : closed;
        if (knob is not null && mark is not null)
            knob.LocalPosition = mark.LocalPosition;
    }

    public void OnPointerClick(PointerEventData eventData) => Click();

    /// <summary>What a click does: slide to the other end, unless already sliding.</summary>
    public void Click()
    {
        if (_animation is not null || opened is null || closed is null)
            return;
        _animation = state
            ? StartRoutine(ToggleAnimation(opened, closed, false))
            : StartRoutine(ToggleAnimation(closed, opened, true));
    }

    private IEnumerator ToggleAnimation(Transform from, Transform to, bool finalState)
    {
        if (knob is null)
            yield break;
        float span = Vector3.Distance(from.LocalPosition, to.LocalPosition);
        // A knob left part-way carries on from where it is.
        float t = span > 0f ? Vector3.Distance(knob.LocalPosition, from.LocalPosition) / span : 1f;
        bool changed = false;
        while (t < 1f)
        {
            knob.LocalPosition = Vector3.Lerp(from.LocalPosition, to.LocalPosition, Math.Clamp(t, 0f, 1f));
            if (!changed && t > 0.5f)
            {
                changed = true;
                ShowKnob(finalState);
                StateChanged?.Invoke(finalState);
            }

            yield return null;
            t += Time.UnscaledDeltaTime / MathF.Max(animationDuration, 1e-4f);
        }

        knob.Position = to.Position;
        _animation = null;
        state = finalState;
    }

    private void ShowKnob(bool on)
    {
        onKnob?.SetActive(on);
        offKnob?.SetActive(!on);
    }
}
