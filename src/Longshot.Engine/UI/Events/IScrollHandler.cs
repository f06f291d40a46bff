namespace Longshot.Engine.UI;

/// <summary>A UI component that hears when the pointer turned the wheel over it.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEventData eventData);
}
