namespace Longshot.Engine;

/// <summary>Where an outline shows.</summary>
public enum OutlineMode
{
    /// <summary>Only where the outlined object itself is visible.</summary>
    Visible,

    /// <summary>Also through whatever stands in front of the object.</summary>
    Always,
}
