using System.Numerics;
using Longshot.Engine;
using Longshot.Engine.Animation;

namespace Longshot.Game.Player;

/// <summary>
/// The rifle driven by an animator with the states "Idle", "Shoot", "Bolt" and "Reload" and the
/// triggers "Shoot", "Bolt" and "Reload". Every rifle of the game is of this kind.
/// </summary>
public sealed class GunMecanim : Gun
{
    public Animator? animator;

    /// <summary>Euler angles given to the shot point.</summary>
    public Vector3 bulletRot;

    private Action? _stopWatchingBubbles;

    protected override void Start()
    {
        base.Start();
        animator ??= GetComponent<Animator>();
        if (shotPoint is not null)
            shotPoint.Transform.LocalRotation = MathUtil.FromEulerDegrees(bulletRot);
        // A retry that came before the rifle was first used has loaded it already, with any continue bonus.
        if (!WasReset)
            Clip = StartingClip();
        PlayerHud.SetBullets(Clip);
        if (audiosource is not null)
            PlayerLevel.RegisterSound(audiosource);
        _stopWatchingBubbles = PlayerHud.WatchExtraRounds(AddRounds);
    }

    protected override void OnDestroy()
    {
        _stopWatchingBubbles?.Invoke();
        base.OnDestroy();
    }

    public override void ShootAnimation() => animator?.SetTrigger("Shoot");

    public override void UpdateGun()
    {
        if (animator is null || !Active)
            return;

        var state = animator.GetCurrentStateInfo(0);
        switch (gunState)
        {
            case 0:
                Ready();
                break;
            case 1:
                if (Time.Time >= cooldowntime + CooldownTime)
                    gunState = 0;
                break;
            case 2:
                // The round just chambered is the last one: the level is lost though it was not fired.
                if (Clip <= 0 && AmmoPack <= 0)
                    PlayerLevel.Complete(false);
                gunState = 0;
                AmmoIn = 1;
                PlaySound(SoundBoltEnd);
                break;
            case 3:
                if (AmmoPack > 0 || InfinityAmmo)
                {
                    animator.SetTrigger("Reload");
                    gunState = 4;
                    Zooming = false;
                    PlaySound(SoundReloadStart);
                }
                else
                {
                    gunState = 0;
                }

                break;
            case 4:
                Reloading(state);
                break;
        }

        if (FPSmotor is not null)
        {
            FPSmotor.sensitivityXMult = MouseSensitive;
            FPSmotor.sensitivityYMult = MouseSensitive;
        }

        if (audiosource is not null)
            audiosource.Pitch = MathF.Max(Time.TimeScale, 0.5f);
    }

    private void Ready()
    {
        scopeCam?.SetActive(false);
        if (AmmoIn > 0)
            return;
        if (Clip <= 0)
        {
            gunState = 3;
            return;
        }

        // The bolt takes one round from the clip into the chamber.
        Clip -= 1;
        animator!.SetTrigger("Bolt");
        gunState = 2;
        if (FPSmotor is not null && Zooming)
            FPSmotor.stunY = 0.2f;
        PlaySound(SoundBoltStart);
        PlayerHud.SetBullets(Clip);
    }

    private void Reloading(AnimatorStateInfo state)
    {
        animator!.SetTrigger("Reload");
        if (!state.IsName(ReloadPose) || state.NormalizedTime <= 0.8f)
            return;

        gunState = 0;
        if (InfinityAmmo)
        {
            Clip = ClipSize;
        }
        else
        {
            Clip = Math.Min(AmmoPack, ClipSize);
            AmmoPack -= Clip;
        }

        if (Clip < 1)
            return;
        animator.ResetTrigger("Reload");
        PlaySound(SoundReloadEnd);
    }

    private void AddRounds(int rounds)
    {
        Clip += rounds;
        PlayerHud.SetBullets(Clip);
    }
}
