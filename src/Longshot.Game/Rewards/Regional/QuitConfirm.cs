using Longshot.Engine;
using Longshot.Engine.UI;
using Longshot.Game.Startup.App;
using Longshot.Game.Startup.Utils;

namespace Longshot.Game.Rewards.Regional;

/// <summary>Asks whether to leave the game; leaving saves the player's progress and settings first.</summary>
public sealed class QuitConfirm : RewardPanel
{
    protected override Button? BackButton => StayBtn;

    private static readonly WorldLocal<QuitConfirm> s_instance = new();

    public static QuitConfirm? instance => s_instance.Value;

    public Button? QuitBtn { get; set; }

    public Button? StayBtn { get; set; }

    public void Show() => Activate();

    public void Hide() => Deactivate();

    /// <summary>Saves everything the game keeps, then asks the loop to stop after this frame.</summary>
    public void Quit()
    {
        SaveAll(World);
        World.Quit();
    }

    /// <summary>Writes the preference store (the player's progress) and the settings store to disk now.</summary>
    public static void SaveAll(World world)
    {
        try
        {
            world.Preferences.Save();
            AppManager.Config?.Save();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            world.Log.Error("[QuitConfirm]: the progress could not be saved before quitting: " + exception.Message);
        }
    }

    protected override void Awake()
    {
        s_instance.Value = this;
        if (QuitBtn is not null)
            QuitBtn.Clicked += Quit;
        if (StayBtn is not null)
            StayBtn.Clicked += Hide;
        SceneObject.SetActive(false);
    }
}
