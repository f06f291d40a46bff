namespace Longshot.Engine.Assets;

/// <summary>A template value that cannot become the member's type.</summary>
internal sealed class TemplateFormatException(string message) : FormatException(message);
