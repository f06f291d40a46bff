using Longshot.Engine;

namespace Longshot.Game.Localization;

/// <summary>The game's spreadsheet tables, loaded on first use, one set per world.</summary>
public static class DataSheetExtension
{
    private static readonly WorldLocal<DataSheetManager> mEffDataMgr = new();

    /// <summary>The tables; the first use loads them all.</summary>
    public static DataSheetManager EffDataMgr
    {
        get
        {
            if (mEffDataMgr.Value is { } loaded)
                return loaded;
            var world = World.Current ?? throw new InvalidOperationException("The tables need a world.");
            return mEffDataMgr.Value = DataSheetManager.Load(world);
        }
    }

    /// <summary>Loads the tables now rather than on first use.</summary>
    public static void Init() => _ = EffDataMgr;

    /// <summary>Puts tables made elsewhere in place of the loaded ones.</summary>
    public static void Use(DataSheetManager tables) => mEffDataMgr.Value = tables;
}
