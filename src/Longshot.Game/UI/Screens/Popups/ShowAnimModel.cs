/*
 * Closes the purchase-success popup without a follow-up action, looking its view model up at each
 * call.
 */
using Longshot.Game.UI.Framework;

namespace Longshot.Game.UI.Screens.Popups;

/// <summary>The purchase-success popup's close.</summary>
public sealed class ShowAnimModel
{
    public void Close() => UIModule.Instance?.Get<ShowAnimViewModel>()?.Close(null);
}
