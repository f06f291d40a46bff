namespace Longshot.Engine.UI;

/// <summary>A UI component that hears when the pointer was pressed and released on it.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
