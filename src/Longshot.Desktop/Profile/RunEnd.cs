using Longshot.Engine;

namespace Longshot.Desktop.Profile;

/// <summary>However a run ends, what the player has is saved, and an error that escaped leaves a crash report.</summary>
public static class RunEnd
{
    /// <summary>The exit status of a run that stopped on an unexpected error.</summary>
    public const int CrashStatus = 70;

    /// <summary>Writes the crash report and says on the console, in one line, where it is.</summary>
    public static int Crashed(Exception exception, LogFile? logFile, string version)
    {
        string? report = logFile?.WriteCrashReport(exception, version);
        if (report is null)
            Console.Error.WriteLine($"Longshot: the game stopped on an unexpected error: {exception}");
        else
            Console.Error.WriteLine($"Longshot: the game stopped on an unexpected error ({exception.GetType().Name}: {exception.Message}); the crash report is {report}");
        return CrashStatus;
    }

    /// <summary>Ends the world and saves, the save last: the world's own quit handlers write last values first.</summary>
    public static void Close(World world)
    {
        try
        {
            world.Dispose();
        }
        finally
        {
            world.Preferences.Save();
        }
    }

    /// <summary>The last word when the process is ended from elsewhere (a signal's grace ran out): save what is held.</summary>
    public static void SaveAtExit(World world)
    {
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            try
            {
                world.Preferences.Save();
            }
            catch (Exception exception)
            {
                // The game's thread may be changing values at this moment; the last checkpoint stands.
                Console.Error.WriteLine($"Longshot: the save at exit failed: {exception.Message}");
            }
        };
    }
}
