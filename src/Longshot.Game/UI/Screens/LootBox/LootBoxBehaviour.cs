using System.Numerics;
using Longshot.Engine;
using Longshot.Engine.Tweens;
using Longshot.Engine.UI;

namespace Longshot.Game.UI.Screens.LootBox;

/// <summary>
/// The chest of the loot-box popup. Opening it shakes the chest, throws it open with a pop, and
/// reports once it stands open, on real time (the game is paused under the popup).
/// </summary>
public sealed class LootBoxBehaviour : Component
{
    /// <summary>The chest's picture: the empty silhouette while it fills, then the chest itself.</summary>
    public Image picture { get; set; } = null!; // set by the screen's builder

    public Color emptyColor { get; set; } = new(0.16f, 0.2f, 0.26f);

    public bool IsOpen { get; private set; }

    private Action? onOpened;

    /// <summary>Opens the chest; <paramref name="opened"/> runs when it stands open.</summary>
    public void Open(Action? opened)
    {
        onOpened = opened;
        IsOpen = true;
        World.Tweens.Kill(Transform);
        picture.Texture = ChestPictures.Closed;
        picture.Color = Color.White;
        var shake = World.Tweens.Shake(Transform, 0.3f, new Vector3(14f, 6f, 0f), vibrato: 20, seed: 7).SetUpdate(true);
        shake.OnComplete(() =>
        {
            picture.Texture = ChestPictures.Open;
            Transform.LocalScale = new Vector3(1.25f);
            World.Tweens.Scale(Transform, 1f, 0.2f).SetEase(Ease.OutBack).SetUpdate(true).OnComplete(OnLootBoxAnimationOpen);
        });
    }

    /// <summary>Shows the chest shut and empty, as a new box.</summary>
    public void Close()
    {
        World.Tweens.Kill(Transform);
        Transform.LocalScale = Vector3.One;
        IsOpen = false;
        onOpened = null;
        picture.Texture = ChestPictures.Silhouette;
        picture.Color = emptyColor;
    }

    /// <summary>Shows the chest open at once, without the animation.</summary>
    public void ShowOpened()
    {
        Close();
        IsOpen = true;
        picture.Texture = ChestPictures.Open;
        picture.Color = Color.White;
    }

    private void OnLootBoxAnimationOpen()
    {
        var opened = onOpened;
        onOpened = null;
        opened?.Invoke();
    }
}
