using Longshot.Engine;
using Longshot.Engine.UI;
using Longshot.Game;
using Longshot.Game.UI;
using Longshot.Game.UI.Screens;

namespace Longshot.Game.Ranks;

/// <summary>One rank on screen: its emblem and its name in capitals.</summary>
public sealed class RankView : Component
{
    public Image _icon = null!;
    public Label _text = null!;

    public RankItem Rank
    {
        set
        {
            _icon.Texture = value.thumbnail;
            _text.Text = value.itemName.ToUpperInvariant();
        }
    }
}
