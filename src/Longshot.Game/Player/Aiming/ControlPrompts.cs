using Longshot.Engine;

namespace Longshot.Game.Player.Aiming;

/// <summary>
/// The words a prompt uses for an action, for the hands the player is using now: the pad's buttons
/// while the pad is in use, otherwise the mouse and keyboard in the player's control scheme.
/// </summary>
public static class ControlPrompts
{
    public static string For(World world, PromptAction action)
    {
        if (Gamepad.For(world).IsInUse)
            return Pad(action);
        return AimSettings.For(world).Scheme == ControlScheme.Drag ? Drag(action) : Mouse(action);
    }

    /// <summary>Every pad action in one line, for the settings' gamepad row.</summary>
    public static string PadSummary =>
        "LT scope · stick aims · RT fires · LB / RB zoom · A holds breath";

    private static string Pad(PromptAction action) => action switch
    {
        PromptAction.RaiseScope => "Hold LT",
        PromptAction.Aim => "Stick",
        PromptAction.Fire => "RT",
        PromptAction.Zoom => "LB / RB",
        _ => "Hold A",
    };

    private static string Mouse(PromptAction action) => action switch
    {
        PromptAction.RaiseScope => "Hold the right button",
        PromptAction.Aim => "Move the mouse",
        PromptAction.Fire => "Left click",
        PromptAction.Zoom => "Wheel or + / -",
        _ => "Hold Shift",
    };

    private static string Drag(PromptAction action) => action switch
    {
        PromptAction.RaiseScope => "Press",
        PromptAction.Aim => "Drag",
        PromptAction.Fire => "Release",
        PromptAction.Zoom => "Wheel or + / -",
        _ => "Hold Shift",
    };
}
