using Longshot.Engine;

namespace Longshot.Game.UI.Framework;

/// <summary>How a popup's panel moves in or out.</summary>
public interface IAnimation
{
    /// <summary>Plays on the panel and runs <paramref name="onComplete"/> once when it ends.</summary>
    void Play(Transform contentRoot, Action onComplete);
}
