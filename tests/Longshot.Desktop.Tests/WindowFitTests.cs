namespace Longshot.Desktop.Tests;

public sealed class WindowFitTests
{
    // Regression: a window remembered from a bigger screen opened larger than this one, cropped off its edges.
    [Theory]
    [InlineData(1280, 720, 1920, 1080, 1280, 720)]
    [InlineData(1280, 720, 1280, 720, 1280, 720)]
    [InlineData(1280, 720, 1024, 768, 1024, 576)]
    [InlineData(2560, 1440, 1920, 1200, 1920, 1080)]
    [InlineData(1920, 1080, 800, 480, 800, 480)]
    public void ARememberedSizeIsKeptWhenItFitsAndBroughtDownToACommonSizeWhenItDoesNot(
        int width, int height, int monitorWidth, int monitorHeight, int expectedWidth, int expectedHeight)
    {
        var fitted = DisplayWindow.FitToMonitor((width, height), (monitorWidth, monitorHeight));

        Assert.Equal((expectedWidth, expectedHeight), fitted);
    }
}
