namespace Longshot.Game.Screens.Consent;

/// <summary>The consent popup of the splash scene: what happens once it closes.</summary>
public sealed class GDPRPermissionModel
{
    public Action? CloseAction { get; set; }
}
