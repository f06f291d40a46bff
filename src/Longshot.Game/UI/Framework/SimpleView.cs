using Longshot.Engine;

namespace Longshot.Game.UI.Framework;

/// <summary>A screen that appears and disappears at once by switching its panel on and off.</summary>
public class SimpleView : View
{
    public SceneObject? contentRoot { get; set; }

    protected override void Open(Action onComplete)
    {
        contentRoot?.SetActive(true);
        onComplete();
    }

    protected override void Close(Action onComplete)
    {
        contentRoot?.SetActive(false);
        onComplete();
    }

    protected override void ToggleImmediate(bool state) => contentRoot?.SetActive(state);
}
