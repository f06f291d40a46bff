namespace Longshot.Game.UI.Framework;

/// <summary>
/// A control that is not a button yet takes the keyboard focus as one does (a map pin, a shop tab);
/// the focus reaches it where a click would.
/// </summary>
public interface IFocusable
{
    /// <summary>What Enter on it does: what a click on it does.</summary>
    void Activate();

    /// <summary>True for the control the focus lands on first when nothing has it yet (the next level's pin).</summary>
    bool FocusFirst => false;
}
