using Longshot.Engine;
using Longshot.Game.Characters;

namespace Longshot.Game.Allies;

/// <summary>Puts a person of the level (an ally, a hostage) into its authored pose when the level starts.</summary>
public sealed class AllyAnimation : Component
{
    public string AnimName = "";

    protected override void Start()
    {
        if (AnimName.Length > 0)
            GetComponent<AnimationController>()?.ChangeAnimStateString(AnimName);
    }
}
