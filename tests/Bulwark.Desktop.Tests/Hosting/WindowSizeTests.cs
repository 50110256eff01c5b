using Bulwark.Desktop.Hosting;

namespace Bulwark.Desktop.Tests.Hosting;

public class WindowSizeTests
{
    [Theory]
    [InlineData(540, 960, 1920, 1080, 540, 960)]       // fits: as asked
    [InlineData(1920, 1080, 1920, 1080, 1920, 1080)]   // exactly the display
    [InlineData(16384, 16384, 2048, 2048, 2048, 2048)] // far too big: the display
    [InlineData(1080, 1920, 1920, 1080, 607, 1080)]    // too tall: same shape, display height
    [InlineData(4000, 1000, 1920, 1080, 1920, 480)]    // too wide: same shape, display width
    [InlineData(16384, 1, 1920, 1080, 1920, 1)]        // never a side of 0
    [InlineData(16384, 16384, 0, 0, 16384, 16384)]     // display unknown: as asked
    public void The_window_keeps_its_shape_and_fits_the_display(int w, int h, int displayW, int displayH, int fitW, int fitH)
    {
        Assert.Equal((fitW, fitH), WindowSize.Fit(w, h, displayW, displayH));
    }
}
