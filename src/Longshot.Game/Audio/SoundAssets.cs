using Longshot.Engine;
using Longshot.Engine.Assets;
using Longshot.Engine.Audio;

namespace Longshot.Game.Audio;

/// <summary>
/// Lets templates name the game's made-up sounds: {"asset": "Sounds/Gunshot"} is the shared sound
/// bank's clip of that name. An unknown name is logged and leaves the member empty.
/// </summary>
public static class SoundAssets
{
    public const string Folder = "Sounds/";

    public static void Register(AssetLibrary assets, Log log)
    {
        assets.RegisterLoader(path =>
        {
            var clip = Find(path);
            if (clip is null)
                log.Error($"[SoundAssets]: no sound '{path}'; sounds are named {Folder} and a clip of the sound bank.");
            return clip;
        });
    }

    private static AudioClip? Find(string path)
    {
        if (!path.StartsWith(Folder, StringComparison.Ordinal))
            return null;
        var bank = SoundBank.Shared;
        return path[Folder.Length..] switch
        {
            "Gunshot" => bank.Gunshot,
            "BoltAction" => bank.BoltAction,
            "Reload" => bank.Reload,
            "UiClick" => bank.UiClick,
            "VisionSwitch" => bank.VisionSwitch,
            "Explosion" => bank.Explosion,
            "BulletImpact" => bank.BulletImpact,
            "BulletFlyBy" => bank.BulletFlyBy,
            "AmbienceDay" => bank.AmbienceDay,
            "AmbienceNight" => bank.AmbienceNight,
            "Music" => bank.Music,
            _ => null,
        };
    }
}
