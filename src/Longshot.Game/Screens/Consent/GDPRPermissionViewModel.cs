namespace Longshot.Game.Screens.Consent;

/// <summary>The consent popup of the splash scene.</summary>
// TODO(issue 11): the popup's view and its buttons.
public sealed class GDPRPermissionViewModel
{
    public GDPRPermissionModel Model { get; } = new();

    /// <summary>There is no screen to show yet, so the popup closes at once and start-up goes on.</summary>
    public void Open()
    {
        Model.CloseAction?.Invoke();
    }
}
