using Longshot.Engine;
using Longshot.Game.UI.Framework.Elements;

namespace Longshot.Game.UI.Screens.LevelMap;

/// <summary>One pin of the map with its pulsing ring and the trail dots that lead to it.</summary>
public sealed class PinTrail
{
    /// <summary>The map's vertical position (0 top, 1 bottom) that shows this pin in the middle.</summary>
    public float scroll { get; set; }

    public SceneObject highlight { get; set; } = null!; // set by the map's builder

    public LevelPinView pinView { get; set; } = null!;

    public List<OnOffIndicator> indicators { get; } = [];

    /// <summary>Marks the pin and every dot of its trail passed or not.</summary>
    public void SetPassed(bool passed)
    {
        pinView.State = passed;
        foreach (var dot in indicators)
            dot.State = passed;
    }
}
