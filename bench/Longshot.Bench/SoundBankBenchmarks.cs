using BenchmarkDotNet.Attributes;
using Longshot.Game.Audio;

namespace Longshot.Bench;

/// <summary>How long synthesising every sound of the game takes at start-up.</summary>
[MemoryDiagnoser]
public class SoundBankBenchmarks
{
    [Benchmark]
    public SoundBank BuildAllSounds() => new();
}
