using Longshot.Engine.Tweens;

namespace Longshot.Engine;

public sealed partial class World
{
    private TweenSystem? _tweens;

    /// <summary>The world's tweens, made on first use.</summary>
    public TweenSystem Tweens => _tweens ??= AddSystem(new TweenSystem(this));
}
