namespace Longshot.Engine;

/// <summary>Something a routine can yield: it resumes once <see cref="KeepWaiting"/> turns false.</summary>
public interface IYieldInstruction
{
    /// <summary>Asked once per frame after the updates; the routine resumes when this returns false.</summary>
    bool KeepWaiting(World world);
}
