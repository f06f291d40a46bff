namespace Longshot.Game.Economy.LootBoxes;

/// <summary>A box that fills over a run of levels and grants an item when full.</summary>
// TODO(issue 12): the box's levels, its items and granting them.
public sealed class LootBox
{
    public void Collect()
    {
    }
}
