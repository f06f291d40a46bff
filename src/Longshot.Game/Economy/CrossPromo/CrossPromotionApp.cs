using Longshot.Engine;

namespace Longshot.Game.Economy.CrossPromo;

/// <summary>One of our other games as the download button lists it.</summary>
public sealed class CrossPromotionApp
{
    public Texture? _gameIcon { get; set; }

    public string _gameUrlIOS { get; set; } = "";

    public string gameUrlGoogle { get; set; } = "";

    public string _crossEventIOS { get; set; } = "";

    public string _crossEventGoogle { get; set; } = "";
}
