/*
 * Loads the service settings with no file, with a damaged file and with a good one, and checks the
 * resulting values and whether a problem was logged.
 */
using Longshot.Game.Services;

namespace Longshot.Game.Tests.Services;

public sealed class ServiceSettingsTests
{
    [Theory]
    [InlineData(null, false, "", false)]
    [InlineData("{ not json", false, "", true)]
    [InlineData("{\"failEveryPurchase\": true, \"consentEndpoint\": \"http://localhost:9/c\"}", true, "http://localhost:9/c", false)]
    public void TheSettingsFileIsReadAndADamagedOneFallsBackToTheDefaults(string? text, bool fail, string endpoint, bool logged)
    {
        using var game = new GameTestWorld();
        // A null text leaves the file missing, which gives the defaults silently; the unreadable
        // JSON gives the same defaults but is logged.
        if (text is not null)
            File.WriteAllText(Path.Combine(game.DataDirectory, ServiceSettings.FileName), text);

        var settings = ServiceSettings.Load(game.World);

        Assert.Equal(fail, settings.FailEveryPurchase);
        Assert.Equal(endpoint, settings.ConsentEndpoint);
        Assert.Equal(logged, game.Test.Logged("[ServiceSettings]"));
    }
}
