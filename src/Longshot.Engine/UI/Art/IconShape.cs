namespace Longshot.Engine.UI;

/// <summary>The icons the UI can draw from shapes, without image files.</summary>
public enum IconShape
{
    Coin,
    Gem,
    Star,
    Lock,
    Play,
    Close,
    Gear,
    Chest,
    Rifle,
    Shield,
    Check,
    ChevronLeft,
    ChevronRight,
    Plus,
    Disc,
    Ring,
}
