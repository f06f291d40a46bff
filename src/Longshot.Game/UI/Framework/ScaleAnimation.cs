using System.Numerics;
using Longshot.Engine;
using Longshot.Engine.Tweens;

namespace Longshot.Game.UI.Framework;

/// <summary>Pops a panel in from nothing or shrinks it away; on real time unless told otherwise.</summary>
public sealed class ScaleAnimation : IAnimation
{
    /// <summary>True grows the panel in, false shrinks it out.</summary>
    public bool open { get; set; }

    /// <summary>False: the popup still animates while the game is paused.</summary>
    public bool useTimeScale { get; set; }

    public float duration { get; set; } = 0.12f;

    public Ease easeMode { get; set; } = Ease.OutBack;

    public static ScaleAnimation Opening(float duration = 0.12f) => new() { open = true, duration = duration, easeMode = Ease.OutBack };

    public static ScaleAnimation Closing(float duration = 0.12f) => new() { open = false, duration = duration, easeMode = Ease.InBack };

    public void Play(Transform contentRoot, Action onComplete)
    {
        var tweens = contentRoot.SceneObject.World.Tweens;
        tweens.Kill(contentRoot);
        Tween tween;
        if (open)
        {
            contentRoot.SceneObject.SetActive(true);
            contentRoot.LocalScale = Vector3.Zero;
            tween = tweens.Scale(contentRoot, 1f, duration).SetEase(easeMode).OnComplete(onComplete);
        }
        else
        {
            contentRoot.LocalScale = Vector3.One;
            tween = tweens.Scale(contentRoot, 0f, duration).SetEase(easeMode).OnComplete(() =>
            {
                contentRoot.SceneObject.SetActive(false);
                onComplete();
            });
        }

        tween.SetUpdate(!useTimeScale);
    }
}
