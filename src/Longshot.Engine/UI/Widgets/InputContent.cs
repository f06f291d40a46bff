namespace Longshot.Engine.UI;

/// <summary>Which characters an input field accepts.</summary>
public enum InputContent
{
    Standard,
    IntegerNumber,
    DecimalNumber,
}
