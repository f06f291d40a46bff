using System.Text.RegularExpressions;

namespace Longshot.Game.Tests.Architecture;

/// <summary>
/// State, randomness and time are found through the world, so two worlds (two tests running at once)
/// never share them. This keeps globals from creeping back into the game and the engine.
/// </summary>
public sealed class WorldStateRulesTests
{
    // The one file allowed to read the machine's clock and entropy.
    private const string Seam = "src/Longshot.Engine/Core/MachineSeam.cs";

    public static TheoryData<string, string> Rules => new()
    {
        { "the shared Random", @"\bRandom\.Shared\b" },
        { "an unseeded Random", @"\bnew\s+(?:System\.)?Random\s*\(\s*\)|\bRandom\??\s+\w+\s*(?:\{[^}]*\})?\s*=\s*new\s*\(\s*\)" },
        // A static getter is caught too: reading the current world from a static hides whose stream it is.
        { "a static Random field or property", @"\bstatic\s+(?:readonly\s+)?(?:System\.)?Random\??\s+\w+\s*(?:=|;|\{)" },
        { "the machine's clock", @"\b(?:DateTime|DateTimeOffset)\s*\.\s*(?:Now|UtcNow|Today)\b" },
        { "the system time provider", @"\bTimeProvider\s*\.\s*System\b" },
        { "a static event", @"\bstatic\s+(?:\w+\s+)*event\b" },
    };

    [Theory]
    [MemberData(nameof(Rules))]
    public void TheGameAndTheEngineTakeStateFromTheirWorld(string what, string pattern)
    {
        var regex = new Regex(pattern);
        var found = new List<string>();
        foreach (string project in new[] { "Longshot.Engine", "Longshot.Game" })
        {
            foreach (var (path, code) in SourceTree.Files(project))
            {
                if (path == Seam)
                    continue;
                foreach (Match match in regex.Matches(code))
                    found.Add($"{path}:{SourceTree.LineOf(code, match.Index)}: {match.Value.Trim()}");
            }
        }

        Assert.True(found.Count == 0, $"Found {what}; take it from the world (World.Random, World.Clock, world events):\n" + string.Join('\n', found));
    }

    [Fact]
    public void TheGameKeepsNoStaticMutableFieldsOrProperties()
    {
        // A static field that is neither readonly nor const, or a static property with a setter of its own,
        // is state shared by every world in the process.
        var regex = new Regex(@"^\s*(?:(?:private|internal|public|protected)\s+)*static\s+(?!readonly\b|class\b|partial\b|async\b|extern\b|event\b|operator\b|implicit\b|explicit\b)[\w<>\[\]?,.\s]+?\s+\w+\s*(?:=(?![=>])|;|\{\s*get\s*;\s*set\s*;)", RegexOptions.Multiline);
        var found = new List<string>();
        foreach (var (path, code) in SourceTree.Files("Longshot.Game"))
        {
            foreach (Match match in regex.Matches(code))
            {
                if (match.Value.Contains('(') || match.Value.Contains("const ", StringComparison.Ordinal))
                    continue;
                found.Add($"{path}:{SourceTree.LineOf(code, match.Index)}: {match.Value.Trim()}");
            }
        }

        Assert.True(found.Count == 0, "Static mutable fields in the game; keep the value in the world (WorldLocal, WorldValue):\n" + string.Join('\n', found));
    }

    [Fact]
    public void TheRulesSeeThroughCommentsAndTextButNotPastCode()
    {
        string code = SourceTree.CodeOnly("""
            // DateTime.Now in a comment
            var text = "TimeProvider.System";
            var now = DateTime.Now;
            """);

        Assert.DoesNotMatch(@"TimeProvider\.System", code);
        Assert.Single(Regex.Matches(code, @"DateTime\.Now"));
        Assert.Equal(3, SourceTree.LineOf(code, code.IndexOf("DateTime.Now", StringComparison.Ordinal)));
    }
}
