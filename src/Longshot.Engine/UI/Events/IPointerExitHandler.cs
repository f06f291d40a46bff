namespace Longshot.Engine.UI;

/// <summary>A UI component that hears when the pointer left its rectangle.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData eventData);
}
