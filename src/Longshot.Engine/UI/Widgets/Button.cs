namespace Longshot.Engine.UI;

/// <summary>A control that raises <see cref="Clicked"/> when pressed and released on it while interactable.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public event Action? Clicked;

    /// <summary>Listens to <see cref="Clicked"/> until the handle is disposed.</summary>
    public IDisposable OnClick(Action handler) => Subscription.To(h => Clicked += h, h => Clicked -= h, handler);

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!IsInteractable())
            return;
        eventData.Use();
        Click();
    }

    /// <summary>Acts as if the player clicked (used by keyboard shortcuts and scripted play).</summary>
    public void Press()
    {
        if (IsInteractable())
            Click();
    }

    private void Click()
    {
        Clicked?.Invoke();
        World.GetSystem<UISystem>()?.RaiseButtonClicked(this);
    }

    /// <summary>Forgets every click listener.</summary>
    public void RemoveAllListeners() => Clicked = null;
}
