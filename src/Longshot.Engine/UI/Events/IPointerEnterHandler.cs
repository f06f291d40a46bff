namespace Longshot.Engine.UI;

/// <summary>A UI component that hears when the pointer entered its rectangle.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData eventData);
}
