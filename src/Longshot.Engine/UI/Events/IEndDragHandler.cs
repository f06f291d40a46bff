namespace Longshot.Engine.UI;

/// <summary>A UI component that hears when the pointer was released after dragging it.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}
