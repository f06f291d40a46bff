namespace Longshot.Engine;

public sealed partial class World
{
    private SaveGame? _saveGames;

    /// <summary>Records stored under text keys in the data directory's "saves" folder.</summary>
    public SaveGame SaveGames
    {
        get
        {
            string folder = Path.Combine(DataDirectory, SaveGame.FolderName);
            if (_saveGames is null || _saveGames.Folder != folder)
            {
                _saveGames?.Flush();
                _saveGames = new SaveGame(DataDirectory, Log);
            }
            return _saveGames;
        }
    }
}
