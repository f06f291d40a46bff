
namespace Longshot.Tools.Demo;

/// <summary>Which screen filter the showcase scene starts with.</summary>
public enum DemoVision
{
    None,
    Night,
    Thermal,
}
