using System.Numerics;
using Bulwark.Desktop.Hosting;

namespace Bulwark.Desktop.Tests.Hosting;

public class LetterboxTests
{
    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)]      // the reference aspect: no bars
    [InlineData(1080, 1920, 0, 0, 1080, 1920)]
    [InlineData(1000, 960, 230, 0, 540, 960)]   // too wide: bars left and right
    [InlineData(540, 1200, 0, 120, 540, 960)]   // too tall: bars above and below
    [InlineData(1920, 1080, 656, 0, 608, 1080)] // landscape
    [InlineData(1, 1, 0, 0, 1, 1)]              // never an empty viewport
    [InlineData(0, 0, 0, 0, 1, 1)]              // a minimised window
    public void Fit_CentresTheLargestReferenceAspectArea(int windowW, int windowH, int x, int y, int w, int h)
    {
        var box = Letterbox.Fit(windowW, windowH);

        Assert.Equal((x, y, w, h), (box.X, box.Y, box.Width, box.Height));
    }

    [Fact]
    public void Window_pixels_map_into_the_viewport_and_back()
    {
        var box = Letterbox.Fit(1000, 960);

        Assert.Equal(new Vector2(0, 10), box.WindowToViewport(new Vector2(230, 10)));
        Assert.Equal(new Vector2(250, 10), box.ViewportToWindow(new Vector2(20, 10)));
        Assert.True(box.Contains(new Vector2(230, 0)));
        Assert.False(box.Contains(new Vector2(229, 500)));  // on the left bar
        Assert.False(box.Contains(new Vector2(770, 500)));  // first pixel of the right bar
    }
}
