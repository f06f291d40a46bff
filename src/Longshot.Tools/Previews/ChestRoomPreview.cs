using Longshot.Game.Chests;
using Longshot.Game.UI.Framework;

namespace Longshot.Tools.Previews;

/// <summary>The chest room with a visit waiting, as a bonus level leaves it.</summary>
public sealed class ChestRoomPreview : IScreenPreview
{
    public string Name => "chests";

    public bool Open(UIModule module)
    {
        var world = module.World;
        if (!world.Scenes.IsRegistered(ReplayButton.SceneName))
            return false;
        if (ChestVisits.Pending(world) == 0)
            ChestVisits.Grant(world);
        world.Scenes.LoadSceneAsync(ReplayButton.SceneName);
        return true;
    }
}
