namespace Longshot.Engine.UI;

/// <summary>A UI component that hears when its object becomes or stops being the selected element.</summary>
public interface ISelectHandler
{
    void OnSelect();

    void OnDeselect();
}
