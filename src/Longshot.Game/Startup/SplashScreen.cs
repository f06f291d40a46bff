using System.Numerics;
using Longshot.Engine;
using Longshot.Engine.UI;

namespace Longshot.Game.Startup;

/// <summary>The splash scene's look: a loading picture behind the title, a tag line and the loading bar.</summary>
public static class SplashScreen
{
    public const string CanvasName = "Splash Canvas";

    /// <summary>Builds the splash canvas and the start-up object, and hands the loading bar to it.</summary>
    public static AppInitializer Build(World world)
    {
        var theme = Theme.Default;
        var canvas = UIFactory.Canvas(world, CanvasName);

        var background = UIFactory.Image(canvas, "Background", theme.SurfaceSunken);
        background.RectTransform.Stretch();
        BuildLoadingPicture(canvas);

        var title = UIFactory.Label(canvas, "LONGSHOT", 150f, theme.TextPrimary, bold: true);
        title.RectTransform.Place(new Vector2(0.5f, 0.38f), new Vector2(1400, 200));
        title.ShadowColor = theme.Shadow;
        title.ShadowOffset = new Vector2(0, 6);

        var tagLine = UIFactory.Label(canvas, "One breath. One shot.", theme.HeadingSize, theme.Accent);
        tagLine.RectTransform.Place(new Vector2(0.5f, 0.52f), new Vector2(1200, 80));

        var loading = UIFactory.Slider(canvas, "Loading", new Vector2(900, 28), value: 0f, withHandle: false);
        loading.RectTransform.Place(new Vector2(0.5f, 0.8f), new Vector2(900, 28));
        loading.MaxValue = 100f;

        var caption = UIFactory.Label(canvas, "Loading...", theme.SmallSize, theme.TextMuted);
        caption.RectTransform.Place(new Vector2(0.5f, 0.86f), new Vector2(900, 48));

        UI.Screens.Popups.SplashScreens.Build(world);

        var initializer = world.Spawn(GameBootstrap.InitializerObjectName).AddComponent<AppInitializer>();
        initializer.loading = loading;
        return initializer;
    }

    /// <summary>
    /// One of the loading pictures, drawn at random, across the screen under a veil that keeps the
    /// title readable. Its control counts the player in and asks for the splash advert.
    /// </summary>
    private static void BuildLoadingPicture(Canvas canvas)
    {
        var picture = UIFactory.Rect(canvas, "LoadingPicture").Stretch();
        // Filled before the control wakes, which happens when the holder turns on.
        picture.SceneObject.SetActive(false);
        var image = picture.SceneObject.AddComponent<Image>();
        image.Color = Color.White;
        var slides = picture.SceneObject.AddComponent<UI.Framework.Elements.SlideLoadingControl>();
        slides.slideImgs.AddRange(LoadingSlides.Painters);
        picture.SceneObject.SetActive(true);
        var veil = UIFactory.Image(canvas, "Veil", new Color(0.05f, 0.07f, 0.1f, 0.45f));
        veil.RectTransform.Stretch();
    }
}
