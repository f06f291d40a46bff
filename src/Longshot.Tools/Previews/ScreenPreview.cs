using Longshot.Engine;
using Longshot.Game;
using Longshot.Game.GameFlow.Levels;
using Longshot.Game.UI;
using Longshot.Game.UI.Framework;
using Longshot.Game.UI.Screens;

namespace Longshot.Tools.Previews;

/// <summary>
/// Opens one screen over the running game with sample values, for looking at it (and for
/// screenshots). It waits for the first level to be up; the screens are listed in <see cref="ScreenPreviews"/>.
/// </summary>
public sealed class ScreenPreview : Component
{
    /// <summary>Frames to wait after the level is up, so the scene has settled.</summary>
    public int SettleFrames { get; set; } = 20;

    public string Screen { get; set; } = "topbar";

    private int _readyFrames;
    private bool _done;

    protected override void Update()
    {
        // Looked up, not asked of the singletons: asking during the splash would make empty ones.
        if (_done || World.FindObjectOfType<UIModule>() is not { } module
            || World.FindObjectOfType<LevelManager>()?.CurrentLevel is not { IsAlive: true })
            return;
        if (++_readyFrames < SettleFrames)
            return;
        // The preview takes the screen: a start-up popup would otherwise hold it back in the queue.
        // One still growing cannot be closed yet, so this waits (a few frames at most) until none is up.
        if (World.FindObjectOfType<UIManager>() is { ShownPopups.Count: > 0 } ui && _readyFrames < SettleFrames + 120)
        {
            ui.DismissAll();
            return;
        }

        _done = true;
        if (ScreenPreviews.Find(Screen) is not { } preview)
            World.Log.Warning($"No screen called \"{Screen}\" to preview");
        else if (!preview.Open(module))
            World.Log.Warning($"The screen \"{Screen}\" is not built in this scene");
    }
}
