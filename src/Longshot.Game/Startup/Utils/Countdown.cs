using Longshot.Engine;

namespace Longshot.Game.Startup.Utils;

/// <summary>
/// A countdown on the wall clock that can be frozen: while any block is held it keeps the time it had
/// when the first block began; the last release lets it run on from there.
/// </summary>
public sealed class Countdown
{
    private readonly TimeProvider _clock;
    private DateTime _start;
    private TimeSpan _remaining;
    private int _blockerCount;

    public Countdown(float duration, TimeProvider? clock = null)
    {
        _clock = clock ?? World.Current?.Clock ?? throw new InvalidOperationException("A countdown needs a clock or a world.");
        _start = Now;
        _remaining = TimeSpan.FromSeconds(duration);
    }

    /// <summary>Seconds left; negative once expired.</summary>
    public double RemainingSeconds => _blockerCount > 0
        ? _remaining.TotalSeconds
        : (_start + _remaining - Now).TotalSeconds;

    public bool Finished => RemainingSeconds < 0;

    public bool IsBlocked => _blockerCount > 0;

    private DateTime Now => _clock.GetUtcNow().UtcDateTime;

    /// <summary>Blocks nest: two blocks need two releases. Releasing with no block held does nothing.</summary>
    public void SetBlockState(bool blocked)
    {
        if (blocked)
        {
            if (_blockerCount == 0)
                _remaining -= Now - _start;
            _blockerCount++;
            return;
        }

        if (_blockerCount == 1)
            _start = Now;
        _blockerCount = Math.Max(0, _blockerCount - 1);
    }
}
