namespace Longshot.Game.Ads.Mediation;

/// <summary>The configuration handed to a mediation back-end.</summary>
public interface ISettings
{
}
