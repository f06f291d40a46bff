namespace Longshot.Engine.UI;

/// <summary>A UI component that hears when the pointer was pressed on it.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
