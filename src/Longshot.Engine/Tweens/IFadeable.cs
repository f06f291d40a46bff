namespace Longshot.Engine.Tweens;

/// <summary>Something with an opacity that a fade tween can drive (a canvas group, a sprite).</summary>
public interface IFadeable
{
    /// <summary>0 is invisible, 1 is opaque.</summary>
    float Alpha { get; set; }
}
