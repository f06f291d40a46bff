namespace Longshot.Game.Player;

/// <summary>Settings of a mounted weapon: the rifle it carries and how fast it turns.</summary>
[Serializable]
public sealed class StationaryWeaponSettings
{
    public string defaultWeaponId = "";

    public float rotationSpeed;
}
