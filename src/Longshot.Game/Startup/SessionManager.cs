using Longshot.Game.Economy;

namespace Longshot.Game.Startup;

/// <summary>Holds the continue-after-defeat state of the running session.</summary>
public sealed class SessionManager : SingletonBehaviour<SessionManager>
{
    public SessionData data;

    public List<ItemType> keys = [];

    public void InitializeSession() => data.canContinue = true;

    public void DisposeSession() => data.enemyKills = 0;

    /// <summary>A continue after defeat went through: it may not be used again this session.</summary>
    public void ResumeSession()
    {
        data.canContinue = false;
        keys.Clear();
        keys = [];
    }
}
