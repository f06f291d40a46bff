using Longshot.Engine;
using Longshot.Engine.UI;

namespace Longshot.Game.UI.Screens.Rank;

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
