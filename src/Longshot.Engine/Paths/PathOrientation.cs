namespace Longshot.Engine.Paths;

/// <summary>How a path mover turns the object while it travels.</summary>
public enum PathOrientation
{
    /// <summary>The rotation is left alone.</summary>
    None,

    /// <summary>Faces along the path, pitching up and down slopes.</summary>
    Full,

    /// <summary>Faces along the path, turning about the vertical axis only.</summary>
    Horizontal,
}
