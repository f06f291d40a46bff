using Longshot.Game.Economy;

namespace Longshot.Game.UI.Screens.Rank;

/// <summary>One rank of the player: its id, its name and its emblem in <see cref="ItemData.thumbnail"/>.</summary>
public sealed class RankItem : ItemData
{
}
