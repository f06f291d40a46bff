namespace Longshot.Game.Screens.Update;

/// <summary>The forced-update popup of the splash scene: what happens once it closes.</summary>
public sealed class ForceOfferUpdateModel
{
    public Action? CloseAction { get; set; }
}
