using Longshot.Engine;
using Longshot.Game;
using Longshot.Game.Startup;
using Longshot.Game.UI;
using Longshot.Game.UI.Screens;

namespace Longshot.Game.Shop;

/// <summary>
/// Switches the shop between its two layouts: the buying one for an item the player has reached, and
/// the locked one, which says the item waits further on, for an item still hidden.
/// </summary>
public sealed class StoreScene : SingletonBehaviour<StoreScene>
{
    public SceneObject? consumableObj;

    public SceneObject? unconsumableObj;

    /// <summary>Shows the buying layout when <paramref name="consumable"/> (the item is revealed), else the locked one.</summary>
    public void ConsumableControl(bool consumable)
    {
        consumableObj?.SetActive(consumable);
        unconsumableObj?.SetActive(!consumable);
    }
}
