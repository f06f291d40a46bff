namespace Longshot.Engine.UI;

/// <summary>
/// Hands the wheel turned anywhere over this object (a popup's panel, a screen) to the list or pager it
/// holds, so the pointer need not rest on the list itself. A list under the pointer still takes the
/// wheel first: the UI gives it to the nearest handler up from what is hovered.
/// </summary>
public sealed class WheelRelay : Component, IScrollHandler
{
    /// <summary>The scroll view, pager or other wheel handler that takes the turns.</summary>
    public IScrollHandler? Target { get; set; }

    /// <summary>Adds a relay to <paramref name="over"/> that hands its wheel to <paramref name="target"/>.</summary>
    public static WheelRelay To(Component over, IScrollHandler target)
    {
        var relay = over.SceneObject.AddComponent<WheelRelay>();
        relay.Target = target;
        return relay;
    }

    public void OnScroll(PointerEventData eventData)
    {
        if (Target is Component { IsActiveAndEnabled: false })
            return;
        Target?.OnScroll(eventData);
    }
}
