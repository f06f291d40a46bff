using Longshot.Engine;
using Longshot.Game.Audio;

namespace Longshot.Game.Player;

/// <summary>Builds the player, its follow camera and the scope rig from the "Player/PlayerRig" template.</summary>
public static class PlayerRig
{
    public const string TemplatePath = "Player/PlayerRig";

    /// <summary>Builds the rig; null (with a log line) when the template is missing or damaged.</summary>
    public static SceneObject? Spawn(World world, Transform? parent = null)
    {
        // The rifle names its sounds as assets; teach the library where they come from first.
        SoundAssets.Register(world.Assets, world.Log);
        var rig = world.Instantiate(world.Assets.LoadTemplate(TemplatePath), parent);
        if (rig is null)
            world.Log.Error("[PlayerRig]: the player could not be built; the game has no player.");
        return rig;
    }

    /// <summary>A game-scene builder: the player in the scene being built.</summary>
    public static void Build(World world, Scene scene) => Spawn(world);
}
