namespace Longshot.Desktop.Tests.Rendering;

/// <summary>The tests that draw share one window, one test at a time: the window library holds one per process.</summary>
[CollectionDefinition(Name)]
public sealed class WindowCollection : ICollectionFixture<WindowFixture>
{
    public const string Name = "window";
}
