namespace Longshot.Game.Screens.Update;

/// <summary>The forced-update popup of the splash scene.</summary>
// TODO(issue 11): the popup's view and its buttons.
public sealed class ForceOfferUpdateViewModel
{
    public ForceOfferUpdateModel Model { get; } = new();

    /// <summary>There is no screen to show yet, so the popup closes at once and start-up goes on.</summary>
    public void Open()
    {
        Model.CloseAction?.Invoke();
    }
}
