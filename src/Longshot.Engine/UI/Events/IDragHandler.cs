namespace Longshot.Engine.UI;

/// <summary>A UI component that hears when the pointer moved while dragging it.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
