/*
 * Takes the session manager from initializing through resuming to disposing, and checks what each
 * step keeps and clears.
 */
using Longshot.Engine;
using Longshot.Game.Economy;
using Longshot.Game.Startup;

namespace Longshot.Game.Tests.Startup;

public sealed class SessionManagerTests
{
    [Fact]
    public void AContinueIsOfferedOnceASessionAndForgetsTheKeys()
    {
        using var world = TestWorld.Create();
        var session = SessionManager.Instance!;
        Assert.Equal(new SessionData(false, 0), session.data);

        session.InitializeSession();
        session.data.enemyKills = 4;
        var keys = session.keys;
        keys.Add(ItemType.SniperGun);
        session.ResumeSession();

        Assert.Equal(new SessionData(false, 4), session.data);
        // Resuming empties the old key list and also replaces it, so code still holding the old
        // list sees no keys, but must read session.keys again to see new ones.
        Assert.Empty(keys);
        Assert.NotSame(keys, session.keys);
        session.DisposeSession();
        Assert.Equal(0, session.data.enemyKills);
    }
}
