using Longshot.Engine;
using Longshot.Game.Chests;
using Longshot.Game.UI.Framework;

namespace Longshot.Tools.Previews;

/// <summary>The chest room after its keys are spent: three chests open and the find counted in.</summary>
public sealed class ChestRoomOpenedPreview : IScreenPreview
{
    public string Name => "chestsopened";

    public bool Open(UIModule module)
    {
        var world = module.World;
        if (!world.Scenes.IsRegistered(ReplayButton.SceneName))
            return false;
        if (ChestVisits.Pending(world) == 0)
            ChestVisits.Grant(world);
        world.Scenes.LoadSceneAsync(ReplayButton.SceneName);
        var opener = world.Spawn("OpenChestsOnceBuilt");
        opener.DontDestroyOnLoad();
        opener.AddComponent<ChestOpener>();
        return true;
    }

    // Opens the first three chests once the room is up, as a player would.
    private sealed class ChestOpener : Component
    {
        private int _framesInRoom;

        protected override void Update()
        {
            // A few frames in, so the room has dealt its chests first.
            if (ChestUI.chestUI is not { IsAlive: true } room || room.chestButList.Count < ChestScene.Keys || ++_framesInRoom < 5)
                return;
            for (int c = 0; c < ChestScene.Keys; c++)
                room.chestButList[c].Press();
            Destroy(SceneObject);
        }
    }
}
