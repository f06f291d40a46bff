namespace Longshot.Engine.UI;

/// <summary>Tells a layout group how big a child wants to be, or that it keeps out of the layout.</summary>
public sealed class LayoutElement : Component
{
    /// <summary>The group skips this child and leaves it where it is.</summary>
    public bool IgnoreLayout { get; set; }

    /// <summary>Wanted width in canvas units; negative uses the child's current width.</summary>
    public float PreferredWidth { get; set; } = -1f;

    public float PreferredHeight { get; set; } = -1f;

    /// <summary>Share of the group's spare room along its axis, relative to the other children.</summary>
    public float FlexibleWidth { get; set; }

    public float FlexibleHeight { get; set; }
}
