namespace Longshot.Game.Economy.Offers;

/// <summary>The offer popup: which offer it holds.</summary>
// TODO(issue 12): the popup's view, model and purchase buttons.
public sealed class OfferWallViewModel
{
    public OfferType offerType { get; set; }

    public string offerID { get; set; } = "";

    public string staticiapID { get; set; } = "";

    /// <summary>How often the popup was asked to open.</summary>
    public int OpenCount { get; private set; }

    /// <summary>With no popup on screen the player closes it at once.</summary>
    public void Open(Action? onPopupClosed)
    {
        OpenCount++;
        onPopupClosed?.Invoke();
    }
}
