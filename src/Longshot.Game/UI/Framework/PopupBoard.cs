using Longshot.Engine;

namespace Longshot.Game.UI.Framework;

/// <summary>
/// Where a world's popups say that they opened, closed or ask to open; the UI manager answers. Without a
/// manager (a screen tried on its own) every popup opens at once.
/// </summary>
public sealed class PopupBoard : IWorldSystem
{
    /// <summary>A popup began to show (true) or has gone (false).</summary>
    public event Action<IPopup, bool>? ShownChanged;

    /// <summary>Answers whether an exclusive popup may open now; when not, it keeps the opening to run when the popup's turn comes.</summary>
    public Func<IPopup, Action, bool>? Gate { get; set; }

    public static PopupBoard Of(World world) => world.GetOrAddSystem(static _ => new PopupBoard());

    public void Report(IPopup popup, bool shown) => ShownChanged?.Invoke(popup, shown);

    /// <summary>True when the popup must wait: <paramref name="openLater"/> is kept and runs when its turn comes.</summary>
    public bool Defer(IPopup popup, Action openLater) => Gate is { } gate && !gate(popup, openLater);
}
