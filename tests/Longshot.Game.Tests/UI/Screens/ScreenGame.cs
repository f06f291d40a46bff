using Longshot.Engine;
using Longshot.Game.GameFlow.Levels;
using Longshot.Game.Startup;
using Longshot.Game.UI.Framework;

namespace Longshot.Game.Tests.UI.Screens;

/// <summary>The real game with the authored tables, started up to its first level, for driving a screen as the player would.</summary>
internal sealed class ScreenGame : IDisposable
{
    private readonly GameTestWorld _game;

    public ScreenGame(Action? beforeStart = null, System.Numerics.Vector2? screenSize = null, Longshot.Game.Localization.GameLanguage? language = null)
    {
        _game = new GameTestWorld();
        if (language is { } chosen)
            _game.World.Preferences.SetString(Longshot.Game.Localization.LanguageMgr.PreferenceKey, Longshot.Game.Localization.LanguageMgr.Code(chosen));
        if (screenSize is { } size)
            _game.Test.Input.ScreenSize = size;
        beforeStart?.Invoke();
        GameBootstrap.Install(_game.World);
        Assert.True(Test.StepUntil(() => _game.World.FindObjectOfType<LevelManager>()?.CurrentLevel is not null, maxFrames: 10));
        Test.StepFrames(2);
    }

    public TestWorld Test => _game.Test;

    public World World => _game.World;

    public UIModule Module => UIModule.Instance!;

    /// <summary>Real seconds for an opening, a pager's snap or a tween to end.</summary>
    public void Settle(float seconds = 0.6f) => Test.StepSeconds(seconds);

    /// <summary>Puts the game on a network that is up, whatever the machine's is, as purchases need.</summary>
    public void Online(bool online = true)
    {
        _game.Connectivity.IsOnline = online;
        var app = Longshot.Game.Startup.App.AppManager.Instance;
        app.Connectivity = _game.Connectivity;
        app.State = online ? Longshot.Game.Startup.App.AppState.ONLINE : Longshot.Game.Startup.App.AppState.OFFLINE;
    }

    /// <summary>Answers the store's purchase dialog; false when no purchase was asked about.</summary>
    public bool Confirm(bool buy = true)
    {
        if (World.FindObjectOfType<Longshot.Game.Services.Purchases.PurchaseDialog>() is not { Asking: not null } dialog)
            return false;
        (buy ? dialog.BuyButton : dialog.CancelButton)!.Press();
        return true;
    }

    public int Count(string logFragment) => Test.LogLines.Count(l => l.Text.Contains(logFragment, StringComparison.Ordinal));

    public void Dispose() => _game.Dispose();
}
