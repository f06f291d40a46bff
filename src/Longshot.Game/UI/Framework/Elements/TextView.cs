/*
 * Writes decorated text to the Label that ElementView finds and caches on the same object.
 */
using Longshot.Engine.UI;

namespace Longshot.Game.UI.Framework.Elements;

/// <summary>A label shown as prefix, value and postfix.</summary>
public sealed class TextView : ElementView<Label, string>
{
    public string Prefix { get; set; } = "";

    public string Postfix { get; set; } = "";

    public override string Value
    {
        // Returns the whole label, decoration included: with Prefix "+", writing "5" reads back as
        // "+5".
        get => Component?.Text ?? "";
        set
        {
            if (Component is { } label)
                label.Text = Prefix + value + Postfix;
        }
    }

    protected override Label? Find() => SceneObject.GetComponent<Label>();
}
