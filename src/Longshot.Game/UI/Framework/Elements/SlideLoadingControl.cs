using Longshot.Engine;
using Longshot.Engine.UI;
using Longshot.Game.Ads;
using Longshot.Game.Ads.Tally;

namespace Longshot.Game.UI.Framework.Elements;

/// <summary>Shows one loading picture, chosen at random, on the image of its object.</summary>
public sealed class SlideLoadingControl : Component
{
    /// <summary>Draws the picture: a stream of the world's randomness, which tests seed on their world.</summary>
    private Random Random => World.Random.Stream("loading-slides");

    /// <summary>The pictures to choose from, each painted only once chosen.</summary>
    public List<Func<Texture>> slideImgs { get; } = [];

    protected override void Awake()
    {
        UmengDisMgr.Instance.CountOnPeoples("new01", null);
        if (slideImgs.Count == 0)
        {
            World.Log.Error("[SlideLoadingControl]: no loading pictures to choose from.");
            return;
        }

        if (SceneObject.GetComponent<Image>() is { } image)
            image.Texture = slideImgs[Random.Next(slideImgs.Count)]();
    }

    protected override void Start() => AdControl.Instance.ShowSplash();
}
