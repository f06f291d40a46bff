namespace Longshot.Engine;

/// <summary>What a new world is made with; anything left null gets a headless default.</summary>
public sealed class WorldOptions
{
    public Log? Log { get; init; }

    public IInput? Input { get; init; }

    public IPreferenceStore? Preferences { get; init; }

    /// <summary>The backend that answers host calls; null means no host is attached.</summary>
    public IHost? Host { get; init; }

    public string? DataDirectory { get; init; }

    /// <summary>The folder templates and tables are read from; null finds the game's "assets" folder.</summary>
    public string? AssetRoot { get; init; }

    public float FixedDeltaTime { get; init; } = 0.02f;

    /// <summary>The seed of <see cref="World.Random"/>; null picks one from the machine.</summary>
    public int? Seed { get; init; }

    /// <summary>The world's wall clock; null is the machine's.</summary>
    public TimeProvider? Clock { get; init; }
}
