/*
 * Abandons a RasterOrder before, during or after its making and checks that the bitmap is then
 * either not made at all or made once and released. Two events pin down the moment: begun tells
 * the test that the maker is running, and mayFinish holds it there until Abandon has returned.
 */
using SkiaSharp;

namespace Velmora.Engine.Tests;

public class RasterOrderTests
{
    public enum Moment { BeforeAWorkerTakesIt, WhileItIsMade, OnceItIsMade }

    [Theory]
    [InlineData(Moment.BeforeAWorkerTakesIt)]
    [InlineData(Moment.WhileItIsMade)]
    [InlineData(Moment.OnceItIsMade)]
    public async Task A_bitmap_no_longer_wanted_goes_as_soon_as_it_exists(Moment moment)
    {
        using var begun = new ManualResetEventSlim();
        using var mayFinish = new ManualResetEventSlim(moment != Moment.WhileItIsMade);
        var made = 0;
        Raster? raster = null;
        var order = new RasterOrder(() =>
        {
            Interlocked.Increment(ref made);
            begun.Set();
            mayFinish.Wait(TimeSpan.FromSeconds(10));
            return raster = new Raster(SKImage.FromPixelCopy(new SKImageInfo(4, 4), new byte[4 * 4 * 4]));
        });

        if (moment == Moment.OnceItIsMade)
            _ = order.Value;

        var worker = moment == Moment.WhileItIsMade ? Task.Run(order.Make) : null;
        if (worker != null)
            Assert.True(begun.Wait(TimeSpan.FromSeconds(10)));

        Assert.False(order.Abandon(), "a bitmap on the processor is no texture");
        mayFinish.Set();
        if (worker != null)
            await worker.WaitAsync(TimeSpan.FromSeconds(10));

        // A worker that comes to it late leaves it alone.
        await Task.Run(order.Make).WaitAsync(TimeSpan.FromSeconds(10));
        // Abandoned before a worker came, the maker never runs, so made is 0 and raster null. In
        // the other two cases it ran once, and the late Make did not run it again.
        Assert.Equal(moment == Moment.BeforeAWorkerTakesIt ? 0 : 1, made);
        Assert.True(raster == null || raster.IsReleased);
    }
}
