namespace Longshot.Engine.UI;

/// <summary>The look of a button: its panel, its label colour and its state tints.</summary>
public readonly record struct ButtonStyle(PanelStyle Panel, Color TextColor, ColorBlock Tints)
{
    public void ApplyTo(Button button, Image background, Label? label)
    {
        Panel.ApplyTo(background);
        button.Colors = Tints;
        button.TargetGraphic = background;
        if (label is not null)
            label.Color = TextColor;
    }
}
