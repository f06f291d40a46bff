using Longshot.Engine;
using Longshot.Engine.Animation;

namespace Longshot.Game.Characters;

/// <summary>Plays named states on a person's animator; asking again for the playing state does nothing.</summary>
public sealed class AnimationController : Component
{
    private static readonly WorldLocal<AnimationController> s_animationController = new();

    /// <summary>The animator states people use; each member's name is its state's name.</summary>
    public enum AnimState
    {
        Idle = 0,
        RifleSprintStart = 1,
        RifleSprintLoop = 2,
        RifleWalkStop = 3,
        FiretoCrouch = 4,
        CrouchtoFire = 5,
        RifleCrouchLoop = 6,
        Crawl_Start = 7,
        Crawl_Stop = 8,
        Jump = 9,
        Dead = 10,
        SprintStopPB = 11,
        VaultPB = 12,
        PaintballDead = 13,
    }

    public float speed;

    /// <summary>The animator on the same object; cleared to freeze the person in its current state.</summary>
    public Animator? animAll;

    public AnimState currAnimState;

    public string currentState = "";

    public float currSpeed;

    /// <summary>The last controller created.</summary>
    public static AnimationController? animationController => s_animationController.Value;

    public void ChangeAnimState(AnimState state)
    {
        currAnimState = state;
        animAll?.Play(state.ToString());
    }

    public void ChangeAnimStateString(string newState)
    {
        if (newState == currentState || animAll is null)
            return;
        animAll.Play(newState);
        currentState = newState;
    }

    public void AnimeStart() => currAnimState = AnimState.RifleSprintStart;

    protected override void Awake()
    {
        animAll = GetComponent<Animator>();
        s_animationController.Value = this;
    }

    protected override void Start()
    {
        animAll = GetComponent<Animator>();
        currAnimState = AnimState.Idle;
        currSpeed = speed;
    }
}
