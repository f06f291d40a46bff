namespace Longshot.Game.Services.Purchases;

/// <summary>Asks the player to buy or cancel; <c>answer(true)</c> buys.</summary>
public interface IPurchaseConfirmation
{
    void Ask(Product product, Action<bool> answer);
}
