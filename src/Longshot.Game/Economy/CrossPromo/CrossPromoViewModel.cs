namespace Longshot.Game.Economy.CrossPromo;

/// <summary>The cross-promotion banners.</summary>
// TODO(issue 12): draw the map banner and the two victory banners.
public sealed class CrossPromoViewModel
{
    public void InitializeCrossPromo()
    {
    }
}
