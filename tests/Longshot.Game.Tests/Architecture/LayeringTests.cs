/*
 * Checks the direction of dependencies between the projects twice: first from the references
 * written in the project files, then from those recorded in the built assemblies. The first check
 * reads XML below SourceTree.Root, so it needs the repository on disk; the second reaches each
 * assembly through a type that lives in it. Both compare whole lists, so a missing reference fails
 * as surely as an extra one.
 */
using System.Reflection;
using System.Xml.Linq;
using Longshot.Engine;
using Longshot.Game.Startup;
using Longshot.Tools.Autoplay;

namespace Longshot.Game.Tests.Architecture;

/// <summary>
/// The layers as the projects carry them: the engine knows nothing of the game, the game nothing of
/// the window library or the tools, and only the desktop program draws.
/// </summary>
public sealed class LayeringTests
{
    public static TheoryData<string, string[]> AllowedProjectReferences => new()
    {
        { "src/Longshot.Engine/Longshot.Engine.csproj", [] },
        { "src/Longshot.Game/Longshot.Game.csproj", ["Longshot.Engine"] },
        { "src/Longshot.Tools/Longshot.Tools.csproj", ["Longshot.Engine", "Longshot.Game"] },
        { "src/Longshot.Desktop/Longshot.Desktop.csproj", ["Longshot.Engine", "Longshot.Game", "Longshot.Tools"] },
    };

    [Theory]
    [MemberData(nameof(AllowedProjectReferences))]
    public void EachProjectReferencesOnlyTheLayersBelowIt(string project, string[] allowed)
    {
        var file = XDocument.Load(Path.Combine(SourceTree.Root, project));
        // An Include of "..\Longshot.Engine\Longshot.Engine.csproj" becomes "Longshot.Engine".
        // Backslashes are replaced first because Path takes them as separators only on Windows.
        // The ordinal sort means the allowed lists must be written in that order too.
        var references = file.Descendants("ProjectReference")
            .Select(r => Path.GetFileNameWithoutExtension(r.Attribute("Include")!.Value.Replace('\\', '/')))
            .Order(StringComparer.Ordinal);
        var packages = file.Descendants("PackageReference").Select(r => r.Attribute("Include")!.Value).ToList();

        Assert.Equal(allowed, references);
        // Compares two booleans, so the desktop project must have the package and the others must
        // not.
        Assert.Equal(project.Contains("Longshot.Desktop", StringComparison.Ordinal), packages.Contains("Raylib-cs"));
    }

    [Fact]
    public void TheBuiltAssembliesReferenceNoLayerAboveThem()
    {
        static string[] Names(Assembly assembly) =>
            [.. assembly.GetReferencedAssemblies().Select(a => a.Name!).Where(n => n.StartsWith("Longshot", StringComparison.Ordinal) || n.StartsWith("Raylib", StringComparison.Ordinal))];

        Assert.Empty(Names(typeof(World).Assembly));
        Assert.Equal(["Longshot.Engine"], Names(typeof(GameBootstrap).Assembly));
        Assert.Equal(["Longshot.Engine", "Longshot.Game"], Names(typeof(Marksman).Assembly).Order(StringComparer.Ordinal));
    }
}
