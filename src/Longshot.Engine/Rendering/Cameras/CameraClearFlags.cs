namespace Longshot.Engine;

/// <summary>What a camera's image starts from before the scene is drawn.</summary>
public enum CameraClearFlags
{
    /// <summary>The world's sky dome (or its fog colour when the sky is off).</summary>
    Skybox,

    /// <summary>The camera's <see cref="Camera.BackgroundColor"/>.</summary>
    SolidColor,

    /// <summary>Keeps the colours below and clears only depth, to draw over another camera.</summary>
    DepthOnly,

    /// <summary>Clears nothing.</summary>
    Nothing,
}
