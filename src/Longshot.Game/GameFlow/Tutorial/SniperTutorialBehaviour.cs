using System.Collections;
using Longshot.Engine;
using Longshot.Engine.Animation;
using Longshot.Game.UI.Framework;

namespace Longshot.Game.GameFlow.Tutorial;

/// <summary>
/// The first level's overlay for the sniper gesture: hold a finger down, look around, and release
/// when the scope is on a person. It shows one of three hints at a time and goes away after the
/// first kill or a retry.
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
        if (input.TouchCount > 1)
            ClickAndAim();
        if (input.GetPointer(0))
            ClickAndAim();
        if (input.GetPointerUp(0))
            OnReleaseAction?.Invoke();
        if (tutorialCompleted)
            Dispose();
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
        holdAnimation?.SetActive(hint == holdAnimation && hint is not null);
        lookAroundAnimation?.SetActive(hint == lookAroundAnimation && hint is not null);
        releaseAnimation?.SetActive(hint == releaseAnimation && hint is not null);
    }
}
