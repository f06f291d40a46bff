namespace Longshot.Engine.UI;

/// <summary>A UI component that hears when the pointer was released after pressing on it.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
