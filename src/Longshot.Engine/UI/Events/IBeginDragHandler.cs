namespace Longshot.Engine.UI;

/// <summary>A UI component that hears when the pointer started dragging from it.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
