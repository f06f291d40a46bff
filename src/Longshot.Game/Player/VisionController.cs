using Longshot.Engine;
using Longshot.Game.Startup;

namespace Longshot.Game.Player;

/// <summary>
/// Knows the scope camera's vision filters: the thermal look and the night-vision look, each a list of
/// screen-effect components that a level's vision mode switches on, and that a finished level switches off.
/// </summary>
public sealed class VisionController : SingletonBehaviour<VisionController>
{
    /// <summary>Every filter of both looks, thermal first.</summary>
    public List<Component> listVision = [];

    /// <summary>The thermal look.</summary>
    public List<ScreenEffect> TrijiconThermal = [];

    /// <summary>The night-vision look.</summary>
    public List<ScreenEffect> VulcanMgNight = [];

    protected override void Start()
    {
        foreach (var effect in TrijiconThermal)
            listVision.Add(effect);
        foreach (var effect in VulcanMgNight)
            listVision.Add(effect);
    }
}
