using Longshot.Engine;
using Longshot.Engine.Physics;
using Longshot.Game.GameFlow.Levels;

namespace Longshot.Game.Paths;

/// <summary>The end of a path the player must guard: anything that reaches it loses the level.</summary>
public sealed class EndOfLine : Component, ITriggerListener
{
    void ITriggerListener.OnTriggerEnter(Collider other)
    {
        var level = World.FindObjectOfType<LevelManager>()?.CurrentLevel ?? World.FindObjectOfType<LevelBehaviour>();
        if (level is not { IsAlive: true })
            return;
        Log.Info($"[EndOfLine]: '{other.SceneObject.Name}' reached the end of the line; the level is lost.");
        level.LevelCompleteState(false);
    }
}
