using Longshot.Engine;
using Longshot.Engine.UI;
using Longshot.Game.Economy.Gacha;

namespace Longshot.Game.UI.Screens.Gacha;

/// <summary>One slot of the reel, showing its prize's picture.</summary>
public sealed class GachaItem : Component
{
    private static readonly WorldLocal<GachaItem> s_item = new();

    /// <summary>The slot made last.</summary>
    public static GachaItem? item => s_item.Value;

    public Image image { get; set; } = null!; // set by the screen's builder

    public GachaItemModel? itemData { get; private set; }

    public RectTransform RectTransform => SceneObject.GetComponent<RectTransform>()!;

    public void Show(GachaItemModel? data)
    {
        itemData = data;
        image.Texture = data?.thumbnail;
        image.Enabled = data?.thumbnail is not null;
    }

    protected override void Awake() => s_item.Value = this;
}
