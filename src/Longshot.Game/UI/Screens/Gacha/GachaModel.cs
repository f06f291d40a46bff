namespace Longshot.Game.UI.Screens.Gacha;

/// <summary>The gacha screen keeps its state in its view model; the model holds nothing.</summary>
public sealed class GachaModel;
