using Longshot.Engine;

namespace Longshot.Game.Tests.Ads;

/// <summary>A headless world with a scripted host and a data directory of its own, removed afterwards.</summary>
internal sealed class HostWorld : IDisposable
{
    public const string Helper = "AndroidHelper";

    public HostWorld(string? dataDirectory = null, bool withHost = true)
    {
        DataDirectory = dataDirectory ?? Path.Combine(Path.GetTempPath(), "longshot-ads-" + Guid.NewGuid().ToString("N"));
        _ownsDirectory = dataDirectory is null;
        Directory.CreateDirectory(DataDirectory);
        Host = new ScriptedHost();
        Test = TestWorld.Create(1f / 60f, new WorldOptions { DataDirectory = DataDirectory, Host = withHost ? Host : null });
    }

    private readonly bool _ownsDirectory;

    public ScriptedHost Host { get; }

    public TestWorld Test { get; }

    public World World => Test.World;

    public string DataDirectory { get; }

    /// <summary>Posts host answers to the helper and delivers them.</summary>
    public void Answer(params string[] messages)
    {
        foreach (string message in messages)
            Host.Post(Helper, message);
        Test.Step();
    }

    public void Answer(string message, string argument)
    {
        Host.Post(Helper, message, argument);
        Test.Step();
    }

    /// <summary>The calls made so far, written as "method(arg, arg)".</summary>
    public string[] CallsMade => [.. Host.Calls.Select(c => c.ToString())];

    public void Dispose()
    {
        Test.Dispose();
        if (_ownsDirectory && Directory.Exists(DataDirectory))
            Directory.Delete(DataDirectory, recursive: true);
    }
}
