using System.Numerics;
using Longshot.Desktop.UI;
using Longshot.Engine;
using Longshot.Game.Persistence.Store;
using Longshot.Game.Startup.App;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Longshot.Desktop.Profile;

/// <summary>
/// A strip across the top of the window saying what is wrong with the player's files (a profile that
/// cannot be read, saves that do not reach the disk), drawn over the game while it holds. A click on it
/// sets the start-up problems aside; a failing save shows again until a save goes through.
/// </summary>
public sealed class ProfileNotice
{
    private const float TextSize = 18f;
    private const float Padding = 10f;

    private bool _dismissed;

    public static IReadOnlyList<string> Problems(World world, bool includeStartup)
    {
        var problems = new List<string>();
        if (world.Preferences is FilePreferenceStore store)
        {
            if (includeStartup && store.Problem is { } startup)
                problems.Add(startup);
            if (store.SaveProblem is { } save)
                problems.Add(save);
        }

        if (includeStartup && AppManager.Config is VaultryPersistentPath { Problem: { } settings })
            problems.Add(settings);
        return problems;
    }

    public void Draw(World world, int width)
    {
        var problems = Problems(world, !_dismissed);
        if (problems.Count == 0 || UiRenderer.Fonts is not { } fonts)
            return;
        if (!_dismissed && Problems(world, includeStartup: false).Count < problems.Count)
            problems = [.. problems, "Click this strip to hide it."];
        var lines = problems.SelectMany(text => Wrap(fonts, text, width - (2 * Padding))).ToArray();
        float lineHeight = TextSize * 1.3f;
        float height = (lines.Length * lineHeight) + (2 * Padding);
        Raylib.DrawRectangleRec(new Rectangle(0, 0, width, height), new Color(120, 20, 20, 235));
        for (int i = 0; i < lines.Length; i++)
        {
            var font = fonts.For(lines[i], TextSize, bold: false);
            Raylib.DrawTextEx(font, lines[i], new Vector2(Padding, Padding + (i * lineHeight)), TextSize, UiFonts.Spacing, Color.White);
        }

        if (Raylib.IsMouseButtonPressed(MouseButton.Left) && Raylib.GetMouseY() < height)
            _dismissed = true;
    }

    private static IEnumerable<string> Wrap(UiFonts fonts, string text, float width)
    {
        string line = "";
        foreach (string word in text.Split(' '))
        {
            string longer = line.Length == 0 ? word : line + " " + word;
            if (line.Length > 0 && fonts.Measure(longer, TextSize, bold: false).X > width)
            {
                yield return line;
                line = word;
            }
            else
            {
                line = longer;
            }
        }

        if (line.Length > 0)
            yield return line;
    }
}
