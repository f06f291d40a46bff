/*
 * Holds references to the bar's widgets so that the view model can reach them without searching
 * the tree. TopBarScreen fills the fields while it builds, and the properties hand them out
 * unchanged. The null! initialisers only satisfy the compiler: a field left unassigned fails at
 * its first use, which for most of them is the view model's Bind.
 */
using Longshot.Engine;
using Longshot.Engine.Animation;
using Longshot.Engine.UI;
using Longshot.Game.UI.Framework;

namespace Longshot.Game.UI.Screens.TopBar;

/// <summary>The bar's widgets: coins, level, rounds, settings, remove-ads, bundle, vision label, touch lines.</summary>
public sealed class TopBarView : SimpleView
{
    internal SceneObject? targetLockContainer;
    /// <summary>
    /// Its parent is the holder that the view model hides together with the settings button, so the
    /// nesting is part of how this field is used.
    /// </summary>
    internal Button moneyIndicatorShopButton = null!;
    internal Button noadsBuyButton = null!;
    internal Animator moneyIndicatorAnimator = null!;
    internal Animator noadsIndicatorAnimator = null!;
    internal Label levelIndicator = null!;
    public Label? headdistanceIndicator;
    internal Label bulletIndicator = null!;
    internal Label moneyIndicator = null!;
    internal Button settingsButton = null!;
    /// <summary>
    /// This is a text label; clicks on it arrive through visionTap, which sits on the same scene
    /// object.
    /// </summary>
    internal Label visionButton = null!;

    /// <summary>The vision label answers a tap: it plays the vision sound and applies the level's vision again.</summary>
    internal Button visionTap = null!;
    internal Button bundleButton = null!;
    internal SceneObject rightTouchLine = null!;
    internal SceneObject leftTouchLine = null!;

    public SceneObject RightTouchLine => rightTouchLine;

    public SceneObject LeftTouchLine => leftTouchLine;

    public Label BulletIndicator => bulletIndicator;

    public Label LevelIndicator => levelIndicator;

    /// <summary>The head-shot distance readout.</summary>
    public Label? HeadDistanceIndıcator => headdistanceIndicator;

    public Label MoneyIndicator => moneyIndicator;

    public Button SettingsButton => settingsButton;

    public Button BundleButton => bundleButton;

    public Label VisionButton => visionButton;

    public Button VisionTap => visionTap;

    public Animator MoneyIndicatorAnimator => moneyIndicatorAnimator;

    public Animator NoadsIndicatorAnimator => noadsIndicatorAnimator;

    public Button NoadsBuyButton => noadsBuyButton;

    public Button MoneyIndicatorShopButton => moneyIndicatorShopButton;

    public SceneObject? TargetLockContainer => targetLockContainer;
}
