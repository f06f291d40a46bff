namespace Longshot.Game.Player.Aiming;

/// <summary>
/// The breath a player holds to steady the scope: held, the sway calms for up to <see cref="HoldSeconds"/>;
/// held too long, the hand shakes harder until the breath has fully come back, and only a fresh hold
/// calms it again.
/// </summary>
public sealed class BreathHold
{
    public const float HoldSeconds = 3f;

    /// <summary>Seconds from empty to full lungs.</summary>
    public const float RecoverSeconds = 4f;

    public const float CalmSway = 0.15f;

    public const float ShakeSway = 2f;

    // How quickly the sway follows a change of breath: about a quarter of a second.
    private const float EaseRate = 8f;

    private bool _heldBefore;
    private bool _needsFreshHold;

    /// <summary>Breath left, from 0 (spent) to 1 (full); what the meter shows.</summary>
    public float Breath { get; private set; } = 1f;

    /// <summary>The breath is being held and the sway is calm.</summary>
    public bool IsHolding { get; private set; }

    /// <summary>Held too long: the hand shakes until the breath is back.</summary>
    public bool IsShaking { get; private set; }

    /// <summary>What the sway is multiplied by now: 1 breathing normally, less held, more shaking.</summary>
    public float SwayFactor { get; private set; } = 1f;

    /// <summary>Advances by a frame of <paramref name="seconds"/> with the hold key (or button) held or not.</summary>
    public void Step(float seconds, bool held)
    {
        if (seconds <= 0f)
        {
            _heldBefore = held;
            return;
        }

        if (!held)
            _needsFreshHold = false;
        bool freshPress = held && !_heldBefore;
        _heldBefore = held;

        IsHolding = held && !IsShaking && !_needsFreshHold && (IsHolding || freshPress) && Breath > 0f;
        if (IsHolding)
        {
            Breath = MathF.Max(0f, Breath - seconds / HoldSeconds);
            if (Breath <= 0f)
            {
                IsHolding = false;
                IsShaking = true;
                _needsFreshHold = true;
            }
        }
        else
        {
            Breath = MathF.Min(1f, Breath + seconds / RecoverSeconds);
            if (IsShaking && Breath >= 1f)
                IsShaking = false;
        }

        float target = IsHolding ? CalmSway : IsShaking ? ShakeSway : 1f;
        SwayFactor += (target - SwayFactor) * (1f - MathF.Exp(-EaseRate * seconds));
    }
}
