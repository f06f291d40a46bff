using System.Collections;
using Longshot.Engine;
using Longshot.Engine.Animation;
using Longshot.Engine.UI;
using Longshot.Game.Player;
using Longshot.Game.Player.Aiming;
using Longshot.Game.UI.Framework;

namespace Longshot.Game.GameFlow.Tutorial;

/// <summary>
/// The first level's overlay for the sniper gesture: raise the scope, aim, and fire when the scope is
/// on a person, in the words of the player's control scheme. It shows one of three hints at a time,
/// never over the scope's view or the bullet camera, and goes away after the first kill or a retry.
/// </summary>
public sealed partial class SniperTutorialBehaviour : TutorialBaseBehaviour
{
    public const string HumanTag = "Human";
    public const float BulletHintSeconds = 3.5f;

    private static readonly WorldLocal<SniperTutorialBehaviour> s_sniperTutorial = new();

    /// <summary>The live overlay.</summary>
    public static SniperTutorialBehaviour? sniperTutorial => s_sniperTutorial.Value;

    /// <summary>The crosshair's animator, which plays the bullet hint.</summary>
    public Animator? bulletAnimation { get; set; }

    public SceneObject? holdAnimation { get; set; }

    public SceneObject? lookAroundAnimation { get; set; }

    public SceneObject? releaseAnimation { get; set; }

    public TutorialState tutState { get; set; } = TutorialState.defaultState;

    /// <summary>Set on each enemy death and by a retry: the overlay removes itself on its next frame.</summary>
    public bool tutorialCompleted { get; set; }

    public event Action? OnStartAction;

    public event Action? OnClickAction;

    public event Action? OnAimAction;

    public event Action? OnReleaseAction;

    // Each hint's words with the mouse, with the drag scheme and with a gamepad in use, by the hint's name.
    private static readonly Dictionary<string, (string Mouse, string Drag, string Pad)> s_words = new()
    {
        ["Hold"] = ("HOLD THE RIGHT MOUSE BUTTON TO RAISE THE SCOPE", "PRESS AND HOLD TO RAISE THE SCOPE", "HOLD LT TO RAISE THE SCOPE"),
        ["LookAround"] = ("MOVE THE MOUSE TO AIM", "DRAG TO AIM", "MOVE A STICK TO AIM"),
        ["Release"] = ("LEFT CLICK TO FIRE", "RELEASE TO FIRE", "PULL RT TO FIRE"),
    };

    private SceneObject? _shown;
    private CanvasGroup? _group;

    /// <summary>
    /// The hints are out of sight: the scope is up, the bullet camera plays, or a popup is over the play
    /// (the hint stands at the aim point, where a popup's panel is, and would show round its edges).
    /// </summary>
    public bool IsQuiet => RifleInput.IsBulletCameraPlaying || PlayerController.player?.fpsMod is { ActiveSelf: true } || UIManager.Instance?.TopPopup is not null;

    // This frame's touch count and 0; kept for the overlay's authoring, nothing reads them.
    internal float _touchBegin;
    internal float _touchLast;

    public override void Initialize()
    {
        bulletAnimation = UIManager.Instance?.crossHair?.GetComponentInChildren<Animator>(includeInactive: true);
        OnClickAction += OnHold;
        OnAimAction += OnAim;
        OnReleaseAction += OnRelease;
        OnStartAction += onStart;
        Show(null);
    }

    /// <summary>Raised by the player controller every frame while aiming is allowed.</summary>
    public void RaiseStart() => OnStartAction?.Invoke();

    protected override void Awake()
    {
        s_sniperTutorial.Value = this;
        FindPlayer();
    }

    protected override void Update()
    {
        var input = World.Input;
        _touchBegin = input.TouchCount;
        _touchLast = 0f;
        bool mouse = AimSettings.For(World).Scheme == ControlScheme.Mouse;
        if (input.TouchCount > 1)
            ClickAndAim();
        // With the mouse the held right button is the held finger, and the left click the release.
        if (input.GetPointer(mouse ? 1 : 0))
            ClickAndAim();
        if (mouse ? input.GetPointerDown(0) && PlayerController.player?.fpsMod is { ActiveSelf: true } : input.GetPointerUp(0))
            OnReleaseAction?.Invoke();
        // The pad's held left trigger is the held finger, its right trigger the release.
        var pad = Gamepad.For(World);
        if (pad.IsInUse && pad.IsLeftTriggerHeld)
            ClickAndAim();
        if (pad.IsInUse && pad.RightTriggerPressed && PlayerController.player?.fpsMod is { ActiveSelf: true })
            OnReleaseAction?.Invoke();
        Words(_shown, pad.IsInUse ? null : mouse);
        _group ??= SceneObject.GetComponent<CanvasGroup>() ?? SceneObject.AddComponent<CanvasGroup>();
        _group.Alpha = IsQuiet ? 0f : 1f;
        if (tutorialCompleted)
            Dispose();
    }

    // Null for the pad's words, else the mouse's or the drag scheme's.
    private static void Words(SceneObject? hint, bool? mouse)
    {
        if (hint?.GetComponentInChildren<Label>(includeInactive: true) is not { } label || !s_words.TryGetValue(hint.Name, out var words))
            return;
        label.Text = mouse switch
        {
            null => words.Pad,
            true => words.Mouse,
            false => words.Drag,
        };
    }

    private void ClickAndAim()
    {
        OnClickAction?.Invoke();
        int people = CountPeopleUnderTheScope();
        for (int i = 0; i < people; i++)
            OnAimAction?.Invoke();
    }

    private void onStart()
    {
        OnStartAction -= onStart;
        Show(holdAnimation);
    }

    private void OnHold() => Show(lookAroundAnimation);

    private void OnAim() => Show(releaseAnimation);

    private void OnRelease()
    {
        if (tutorialCompleted)
            return;
        StartRoutine(BulletHint());
        OnClickAction?.Invoke();
    }

    private IEnumerator BulletHint()
    {
        bulletAnimation?.Play("Bullet");
        yield return Wait.Seconds(BulletHintSeconds);
        bulletAnimation?.Play("Idle");
    }

    private void Show(SceneObject? hint)
    {
        _shown = hint;
        Words(hint, AimSettings.For(World).Scheme == ControlScheme.Mouse);
        holdAnimation?.SetActive(hint == holdAnimation && hint is not null);
        lookAroundAnimation?.SetActive(hint == lookAroundAnimation && hint is not null);
        releaseAnimation?.SetActive(hint == releaseAnimation && hint is not null);
    }
}
