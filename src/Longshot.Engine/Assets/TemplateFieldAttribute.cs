namespace Longshot.Engine.Assets;

/// <summary>
/// Lets templates set a non-public field or property, and clones copy it, like the public settable state.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class TemplateFieldAttribute : Attribute
{
}
