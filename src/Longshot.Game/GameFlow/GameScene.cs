using System.Numerics;
using Longshot.Engine;
using Longshot.Engine.Animation;
using Longshot.Engine.UI;
using Longshot.Game.Audio;
using Longshot.Game.GameFlow.Levels;
using Longshot.Game.GameFlow.Tutorial;
using Longshot.Game.Player;
using Longshot.Game.Startup;
using Longshot.Game.UI;
using Longshot.Game.UI.Framework;
using Longshot.Game.UI.Screens;
using Longshot.Game.UI.Screens.LevelMap;

namespace Longshot.Game.GameFlow;

/// <summary>
/// What the game scene holds: the sun and sky, the player's rig, the music, the level manager with the play order,
/// the UI manager with its fade, in-game panel and crosshair, the screens' registry, the tutorial
/// manager with the first level's overlay, and the game manager, which starts the game on its
/// first frame, once every other part of the scene exists.
/// </summary>
public static class GameScene
{
    public const int TutorialLevelIndex = 0;

    public const string SceneCameraName = "SceneCamera";

    public const string BulletHintName = "BulletHint";

    public static void Build(World world, Scene scene)
    {
        var sun = world.Spawn("Directional Light").AddComponent<Light>();
        sun.Transform.LocalEulerAngles = new Vector3(-50f, 30f, 0f);
        sun.Intensity = 1.2f;
        var settings = RenderSettings.For(world);
        settings.Sun = sun;
        var sky = new Material("SkyDome");

        // The player brings its own cameras; without it a scene camera still shows the level.
        if (PlayerRig.Spawn(world) is null)
        {
            var camera = world.Spawn(SceneCameraName).AddComponent<Camera>();
            camera.SceneObject.Tag = Camera.MainCameraTag;
            camera.Transform.Position = new Vector3(0f, 3f, 6f);
            camera.Transform.LocalEulerAngles = new Vector3(-8f, 0f, 0f);
        }
        BulletTimeRig.Spawn(world);
        MusicSettings.Place(world);
        world.Spawn("DistanceGUIManager").AddComponent<DistanceGUIManager>();

        var levels = world.Spawn("LevelManager").AddComponent<LevelManager>();
        levels.environmentLight = sun;
        levels.skyDome = sky;
        var list = world.Assets.LoadJson<LevelList>(LevelList.AssetPath);
        if (list is null || list.levelNameList.Count == 0)
            world.Log.Error("[GameScene]: no level names in '" + LevelList.AssetPath + "'; nothing can be played.");
        else
        {
            levels.levelNameList.AddRange(list.levelNameList);
            levels.loopedLevelNameList.AddRange(list.loopedLevelNameList);
        }

        var ui = BuildUi(world);
        BuildTutorial(world, ui);
        var game = world.Spawn("GameManager").AddComponent<GameManager>();
        // The program's debug switch also shows the level selector.
        game.debugMode = DeveloperKeys.Enabled;
        BuildDebugLevelSelector(game, ui);
    }

    /// <summary>A field for a level number and a button that jumps there; shown only in debug mode.</summary>
    private static void BuildDebugLevelSelector(GameManager game, UIManager ui)
    {
        var canvas = ui.InGamePanel!.Transform.Parent!.SceneObject.GetComponent<Canvas>()!;
        var panel = UIFactory.Rect(canvas, "DebugLevelSelector");
        panel.Place(new Vector2(0f, 0f), new Vector2(420f, 70f), new Vector2(230f, 60f));
        game.levelGoToInput = UIFactory.InputField(panel, "LevelGoTo", "level", new Vector2(200f, 60f));
        game.levelGoToInput.SceneObject.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(-105f, 0f);
        game.saveLevelButton = UIFactory.Button(panel, "SaveLevel", "GO", new Vector2(90f, 60f));
        game.saveLevelButton.SceneObject.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(50f, 0f);
        game.levelNumber = UIFactory.Label(panel, "", 30f);
        game.levelNumber.SceneObject.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(160f, 0f);
    }

    private static UIManager BuildUi(World world)
    {
        var canvas = UIFactory.Canvas(world, "GameCanvas");
        var inGame = UIFactory.Rect(canvas, "InGamePanel").Stretch();

        // The scope's picture fills the screen's height; black bars cover the sides.
        var crossHair = UIFactory.Rect(canvas, "CrossHair").Stretch();
        var scope = UIFactory.Rect(crossHair, "ScopeMask");
        scope.AnchorMin = new Vector2(0.5f, 0f);
        scope.AnchorMax = new Vector2(0.5f, 1f);
        scope.SizeDelta = new Vector2(canvas.ReferenceResolution.Y, 0f);
        scope.SceneObject.AddComponent<Mask>();
        // The crosshair only shows; the finger goes through it to the aim.
        var picture = scope.SceneObject.AddComponent<RawImage>();
        picture.Texture = ScopeReticle.Shared;
        picture.RaycastTarget = false;
        var leftBar = SideBar(crossHair, "LeftBar", 0f, canvas.ReferenceResolution.Y);
        var rightBar = SideBar(crossHair, "RightBar", 1f, canvas.ReferenceResolution.Y);
        Player.Scope.ScopeHudBuilder.Build(crossHair, scope, leftBar, rightBar);
        BuildBulletHint(crossHair);
        crossHair.SceneObject.SetActive(false);

        // Above every screen, so the fade covers popups too.
        var fadeCanvas = UIFactory.Canvas(world, "FadeCanvas", sortOrder: 1000);
        var fadeImage = UIFactory.Image(fadeCanvas, "Fade", Color.Black);
        fadeImage.SceneObject.GetComponent<RectTransform>()!.Stretch();
        var fade = fadeImage.SceneObject.AddComponent<CanvasGroup>();
        fade.Alpha = 0f;
        fadeImage.SceneObject.SetActive(false);

        var managers = world.Spawn("UIManager");
        var module = managers.AddComponent<UIModule>();
        GameScreens.Build(world, module);
        var ui = managers.AddComponent<UIManager>();
        ui._fade = fade;
        ui._mapView = LevelMapScreen.Build(world, module);
        ui.InGamePanel = inGame;
        ui.crossHair = crossHair.SceneObject;
        return ui;
    }

    /// <summary>
    /// The first level's hint after a shot: the crosshair's animator plays "Bullet" (a pulsing line
    /// under the aim point) and goes back to "Idle" (hidden). It runs on real time, so it pulses on
    /// through the bullet's slow motion.
    /// </summary>
    private static void BuildBulletHint(RectTransform crossHair)
    {
        var hint = UIFactory.Rect(crossHair, BulletHintName);
        // Below the aim point (the interface's Y grows downwards), clear of the man the round flies at.
        hint.Place(new Vector2(0.5f, 0.5f), new Vector2(700f, 80f), new Vector2(0f, 170f));
        Outlined(UIFactory.Caption(hint, "KEEP THE CROSS ON TARGET", 44f), 3f);
        hint.Transform.LocalScale = Vector3.Zero;

        var idle = new AnimationClip("Idle").AnimateScale(BulletHintName, Interpolation.Constant, (0f, Vector3.Zero));
        var pulse = new AnimationClip("Bullet", loop: true).AnimateScale(BulletHintName, Interpolation.Linear,
            (0f, Vector3.One), (0.3f, new Vector3(1.12f)), (0.6f, Vector3.One));
        var controller = new AnimatorController("CrossHair");
        controller.AddState("Idle", idle);
        controller.AddState("Bullet", pulse);
        var animator = crossHair.SceneObject.AddComponent<Animator>();
        animator.UpdateMode = AnimatorUpdateMode.UnscaledTime;
        animator.Controller = controller;
    }

    /// <summary>A black bar from the lens edge out to one side of the screen (0 left, 1 right).</summary>
    private static RectTransform SideBar(RectTransform crossHair, string name, float side, float lensSize)
    {
        var image = UIFactory.Image(crossHair, name, Color.Black);
        image.RaycastTarget = false;
        var bar = image.SceneObject.GetComponent<RectTransform>()!;
        // One unit of overlap under the lens keeps a seam from showing.
        float inner = lensSize * 0.5f - 1f;
        if (side < 0.5f)
        {
            bar.AnchorMin = new Vector2(0f, 0f);
            bar.AnchorMax = new Vector2(0.5f, 1f);
            bar.SetOffsets(Vector2.Zero, new Vector2(-inner, 0f));
        }
        else
        {
            bar.AnchorMin = new Vector2(0.5f, 0f);
            bar.AnchorMax = new Vector2(1f, 1f);
            bar.SetOffsets(new Vector2(inner, 0f), Vector2.Zero);
        }

        return bar;
    }

    private static void BuildTutorial(World world, UIManager ui)
    {
        var manager = world.Spawn("TutorialManager").AddComponent<TutorialManager>();
        // Prototypes wait under an inactive holder; the level-loaded copy is the live overlay.
        var holder = world.Spawn("TutorialTemplates", manager.Transform);
        holder.SetActive(false);

        var root = UIFactory.Rect(holder.Transform, "SniperTutorial").Stretch();
        var overlay = root.SceneObject.AddComponent<SniperTutorialBehaviour>();
        overlay.holdAnimation = Hint(root, "Hold", "HOLD YOUR FINGER DOWN TO AIM");
        overlay.lookAroundAnimation = Hint(root, "LookAround", "DRAG TO LOOK AROUND");
        overlay.releaseAnimation = Hint(root, "Release", "RELEASE TO FIRE");
        manager.tutorials[TutorialLevelIndex] = overlay;
    }

    // Words over the open sky need a dark edge to stand out.
    private static Label Outlined(Label label, float width)
    {
        label.OutlineColor = new Color(0.05f, 0.07f, 0.1f, 0.85f);
        label.OutlineWidth = width;
        label.ShadowColor = new Color(0f, 0f, 0f, 0.45f);
        return label;
    }

    private static SceneObject Hint(RectTransform parent, string name, string text)
    {
        var hint = UIFactory.Rect(parent, name);
        // Under the aim point and the shot's hint there: above it, a short window leaves no room
        // between the level pill and the distance banner a headshot brings up.
        hint.Place(new Vector2(0.5f, 0.5f), new Vector2(900f, 120f), new Vector2(0f, 250f));
        Outlined(UIFactory.Caption(hint, text, 54f), 3f);
        hint.SceneObject.SetActive(false);
        return hint.SceneObject;
    }
}
