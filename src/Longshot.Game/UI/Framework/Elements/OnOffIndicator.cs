/*
 * Maps a flag to one of two textures, pushing the choice to the image on Awake and on each State
 * write.
 */
using Longshot.Engine;
using Longshot.Engine.UI;

namespace Longshot.Game.UI.Framework.Elements;

/// <summary>An image that shows one picture when passed and another when not.</summary>
public class OnOffIndicator : Component
{
    private bool state;

    public Image? image { get; set; }

    /// <summary>
    /// Assigning this, NotPassed or image redraws nothing by itself; the change shows at the next
    /// Refresh.
    /// </summary>
    public Texture? Passed { get; set; }

    public Texture? NotPassed { get; set; }

    public bool State
    {
        get => state;
        set
        {
            state = value;
            Refresh();
        }
    }

    protected override void Awake() => Refresh();

    protected virtual void Refresh()
    {
        if (image is not null)
            image.Texture = state ? Passed : NotPassed;
    }
}
