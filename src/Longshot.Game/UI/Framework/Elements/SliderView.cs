/*
 * Exposes the Slider on the same object as a plain float, through ElementView's cached lookup.
 */
using Longshot.Engine.UI;

namespace Longshot.Game.UI.Framework.Elements;

/// <summary>A slider's value.</summary>
public sealed class SliderView : ElementView<Slider, float>
{
    public override float Value
    {
        // With no slider, reads give 0 and writes are dropped.
        get => Component?.Value ?? 0f;
        set
        {
            if (Component is { } slider)
                slider.Value = value;
        }
    }

    protected override Slider? Find() => SceneObject.GetComponent<Slider>();
}
