using Longshot.Engine;
using Longshot.Engine.UI;
using Longshot.Game.Chests;
using Longshot.Game.UI.Widgets;

namespace Longshot.Game.UI.Screens.MapCorner;

/// <summary>Shows the chest room's door on the map, pulsing, each time the map opens with keys waiting.</summary>
public sealed class ChestDoor : Component
{
    public Button? Door { get; set; }

    protected override void OnEnable()
    {
        if (Door is null)
            return;
        bool waiting = ChestVisits.Pending(World) > 0;
        Door.SceneObject.SetActive(waiting);
        if (waiting)
            ButtonPulse.Restart(World.Tweens, Door, Theme.Default.Gold, 1.08f);
        else
            ButtonPulse.Stop(World.Tweens, Door, Theme.Default.Gold);
    }
}
