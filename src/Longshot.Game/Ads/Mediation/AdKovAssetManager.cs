namespace Longshot.Game.Ads.Mediation;

/// <summary>Marks the object that holds the wrapper's configuration; it does nothing itself.</summary>
public sealed class AdKovAssetManager : Engine.Component
{
}
