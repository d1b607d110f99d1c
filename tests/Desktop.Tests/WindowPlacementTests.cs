/*
 * Checks the rectangle that WindowPlacement.Fit gives for a wanted window size and the usable part
 * of a screen, which may start away from the origin.
 */
using SkiaSharp;

namespace Gridwalker.Desktop.Tests;

public class WindowPlacementTests
{
    /// <summary>
    /// A window that is too large shrinks in proportion and is centred: 720 x 1280 in 1280 x 1024
    /// becomes 576 x 1024, at (1280 - 576) / 2 = 352. One that fits keeps its size.
    /// </summary>
    [Theory]
    [InlineData(720, 1280, 0, 0, 1280, 1024, 352, 0, 576, 1024)]
    [InlineData(720, 1280, 0, 0, 800, 600, 231, 0, 337, 600)]
    [InlineData(540, 960, 0, 0, 1920, 1080, 690, 60, 540, 960)]
    [InlineData(2000, 500, 0, 0, 1280, 1024, 0, 352, 1280, 320)]
    [InlineData(540, 960, 1920, 40, 1280, 984, 2290, 52, 540, 960)]
    [InlineData(1080, 1920, 64, 30, 1216, 994, 392, 30, 559, 994)]
    public void A_window_keeps_its_shape_and_lies_wholly_in_the_usable_area(
        int width, int height, int left, int top, int usableWidth, int usableHeight,
        int expectedLeft, int expectedTop, int expectedWidth, int expectedHeight)
    {
        var usable = SKRectI.Create(left, top, usableWidth, usableHeight);

        var placed = WindowPlacement.Fit(new Vector2Int(width, height), usable);

        Assert.Equal(SKRectI.Create(expectedLeft, expectedTop, expectedWidth, expectedHeight), placed);
        Assert.True(usable.Contains(placed));
    }
}
