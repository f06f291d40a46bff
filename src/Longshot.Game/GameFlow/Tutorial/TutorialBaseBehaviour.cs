using Longshot.Engine;

namespace Longshot.Game.GameFlow.Tutorial;

/// <summary>An overlay that teaches something on a chosen level.</summary>
public abstract class TutorialBaseBehaviour : Component
{
    public virtual void Initialize()
    {
    }

    /// <summary>Removes the overlay.</summary>
    public virtual void Dispose() => Destroy(SceneObject);
}
