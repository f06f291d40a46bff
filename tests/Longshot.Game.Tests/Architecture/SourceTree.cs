/*
 * Finds the repository on disk and hands its C# files to the architecture tests as code whose
 * comments and strings are turned to spaces. Files walks a project folder and passes each text
 * through CodeOnly, which keeps its length and line breaks, so LineOf can turn a match index into
 * the line of the real file.
 */
using System.Text.RegularExpressions;

namespace Longshot.Game.Tests.Architecture;

/// <summary>The repository's source files, read as text, with comments and string literals blanked.</summary>
internal static partial class SourceTree
{
    public static string Root { get; } = FindRoot();

    /// <summary>Every C# file under src/<paramref name="project"/>, as (path from the root, code).</summary>
    public static IEnumerable<(string Path, string Code)> Files(string project)
    {
        string folder = System.IO.Path.Combine(Root, "src", project);
        foreach (string file in Directory.EnumerateFiles(folder, "*.cs", SearchOption.AllDirectories))
        {
            string relative = System.IO.Path.GetRelativePath(Root, file).Replace('\\', '/');
            // The path already has forward slashes here, so one test for build output serves on
            // each platform.
            if (relative.Contains("/obj/", StringComparison.Ordinal) || relative.Contains("/bin/", StringComparison.Ordinal))
                continue;
            yield return (relative, CodeOnly(File.ReadAllText(file)));
        }
    }

    // Keeps line breaks, so a match's line number is the file's.
    public static string CodeOnly(string text) =>
        CommentOrString().Replace(text, m => m.Value.StartsWith('/') || m.Value.StartsWith('"') || m.Value.StartsWith('@') || m.Value.StartsWith('$')
            ? new string(m.Value.Select(c => c == '\n' ? '\n' : ' ').ToArray())
            : m.Value);

    public static int LineOf(string code, int index) => code.AsSpan(0, index).Count('\n') + 1;

    private static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(System.IO.Path.Combine(dir.FullName, "Longshot.slnx")))
                return dir.FullName;
        }

        throw new InvalidOperationException("The repository root (Longshot.slnx) is not above " + AppContext.BaseDirectory);
    }

    /// <summary>
    /// Verbatim and raw strings are tried before plain ones; otherwise the first two quotes of a
    /// raw string would match as an empty string. Character literals are matched too, so that a
    /// quote inside one opens no string.
    /// </summary>
    [GeneratedRegex(@"//[^\n]*|/\*.*?\*/|@""(?:[^""]|"""")*""|\$?""""""[\s\S]*?""""""|\$?""(?:[^""\\\n]|\\.)*""|'(?:[^'\\\n]|\\.)+'", RegexOptions.Singleline)]
    private static partial Regex CommentOrString();
}
