using Longshot.Engine;
using Longshot.Engine.UI;

namespace Longshot.Game.Marking;

/// <summary>A strip of enemy icons: one per enemy of the level, each ticked off as its enemy falls.</summary>
public sealed class EnemyUIController : Component
{
    private static readonly WorldLocal<EnemyUIController> s_enemyUIControl = new();

    public Texture? baseIcon;

    public Texture? airIcon;

    public Texture? tickIcon;

    public List<Image> enemysIcon = [];

    public List<Image> enemysSprite = [];

    public int k;

    public int x;

    /// <summary>The strip made last.</summary>
    public static EnemyUIController? enemyUIControl => s_enemyUIControl.Value;

    /// <summary>Shows the first <paramref name="count"/> icons and hides the rest; nothing is ticked yet.</summary>
    public void SetTotalCount(int count)
    {
        foreach (var icon in enemysIcon)
            icon.SceneObject.SetActive(false);
        k = 0;
        x = 0;
        for (int i = 0; i < count && i < enemysIcon.Count; i++)
            enemysIcon[i].SceneObject.SetActive(true);
    }

    /// <summary>Ticks off the next icon.</summary>
    public void TickEnemy()
    {
        if (x < 0 || x >= enemysSprite.Count)
            return;
        enemysSprite[x].Texture = tickIcon;
        x++;
    }

    protected override void Awake() => s_enemyUIControl.Value = this;
}
