using Longshot.Engine;
using Longshot.Engine.UI;

namespace Longshot.Game.UI.Framework.Elements;

/// <summary>A clickable card that darkens itself with overlay objects while it cannot be used.</summary>
public sealed class CustomButtonElement : Component, IPointerClickHandler
{
    /// <summary>Raised by a click while interactable.</summary>
    public event Action? onClick;

    /// <summary>Shown exactly while the button is not interactable.</summary>
    public SceneObject[] blackens { get; set; } = [];

    public bool interactable { get; private set; } = true;

    public void SetInteractable(bool state)
    {
        if (state == interactable)
            return;
        interactable = state;
        foreach (var blacken in blackens)
            blacken.SetActive(!state);
    }

    public void OnPointerClick(PointerEventData eventData) => Click();

    /// <summary>What a click does, for code that presses the button.</summary>
    public void Click()
    {
        if (interactable)
            onClick?.Invoke();
    }
}
