using Longshot.Game;
using Longshot.Game.Economy;
using Longshot.Game.UI;
using Longshot.Game.UI.Screens;

namespace Longshot.Game.Ranks;

/// <summary>One rank of the player: its id, its name and its emblem in <see cref="ItemData.thumbnail"/>.</summary>
public sealed class RankItem : ItemData
{
}
