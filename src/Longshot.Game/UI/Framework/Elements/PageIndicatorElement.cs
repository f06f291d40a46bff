using Longshot.Engine;

namespace Longshot.Game.UI.Framework.Elements;

/// <summary>One dot of a pager's indicator row.</summary>
public sealed class PageIndicatorElement : Component
{
    /// <summary>The dot's highlight.</summary>
    public SceneObject? indicator { get; set; }

    public void SetState(bool state) => indicator?.SetActive(state);
}
