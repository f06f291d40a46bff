namespace Longshot.Engine.Tests.Input;

public sealed class PointerInputTests
{
    // Each string is what the device reported between two frames (d down, u up); each frame reads
    // back as pressed / released / held.
    [Theory]
    [InlineData("du", "P R -")]
    [InlineData("d,,u", "P - H|- - H|- R -")]
    [InlineData("dud", "P R -|P - H")]
    [InlineData("dudu", "P R -|P R -")]
    [InlineData("d,ud", "P - H|- R -|P - H")]
    public void EveryPressAndReleaseCountsInOrderEvenWithinOneFrame(string reports, string frames)
    {
        var input = new PointerInput();
        var read = new List<string>();
        var batches = reports.Split(',');
        int frameCount = frames.Split('|').Length;
        for (int frame = 0; frame < frameCount; frame++)
        {
            foreach (char c in frame < batches.Length ? batches[frame] : "")
                input.SetButton(0, c == 'd');
            input.BeginFrame();
            read.Add($"{(input.GetPointerDown() ? "P" : "-")} {(input.GetPointerUp() ? "R" : "-")} {(input.GetPointer() ? "H" : "-")}");
        }

        Assert.Equal(frames, string.Join("|", read));
    }
}
