using Longshot.Game.Chests;
using Longshot.Game.Persistence;
using Longshot.Game.UI.Framework;

namespace Longshot.Tools.Previews;

/// <summary>The level map just after a bonus level: the chest room's door waits with its keys.</summary>
public sealed class ChestDoorPreview : IScreenPreview
{
    public string Name => "chestdoor";

    public bool Open(UIModule module)
    {
        if (UIManager.Instance is not { _mapView: not null } ui)
            return false;
        PlayerData.LastPlayedLevel = 9;
        if (ChestVisits.Pending(module.World) == 0)
            ChestVisits.Grant(module.World);
        ui.DismissAll();
        ui.ShowMap(null);
        return true;
    }
}
