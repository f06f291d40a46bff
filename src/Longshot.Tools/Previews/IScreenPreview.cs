using Longshot.Game;
using Longshot.Game.UI;
using Longshot.Game.UI.Framework;
using Longshot.Game.UI.Screens;

namespace Longshot.Tools.Previews;

/// <summary>
/// One screen that can be opened over the running game with sample values, for looking at it and for
/// screenshots (`--screen NAME`). Each screen brings its own; they are found by reflection.
/// </summary>
public interface IScreenPreview
{
    /// <summary>The name given on the command line, lower case.</summary>
    string Name { get; }

    /// <summary>Fills the screen's model with sample values and opens it. False when the screen is not built.</summary>
    bool Open(UIModule module);
}
