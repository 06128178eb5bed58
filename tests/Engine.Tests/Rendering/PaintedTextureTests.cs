/*
 * Tests textures whose pixels come from a paint callback that runs when they are first needed.
 * Counting the callback's runs shows when painting happens, and pixelsDropped shows whether the
 * pixels are currently held in memory.
 */
namespace Pellowick.Engine.Tests.Rendering;

public class PaintedTextureTests
{
    [Fact]
    public async Task APaintedTextureIsPaintedOnceWhenFirstReadEvenWhenAWorkerPaintsAheadAtTheSameTime()
    {
        var paints = 0;
        var texture = new Texture2D(3, 2, pixels =>
        {
            Interlocked.Increment(ref paints);
            // Keeps the paint going long enough for the other tasks to arrive while it is
            // unfinished.
            Thread.Sleep(20);
            pixels.AsSpan().Fill(7);
        });

        Assert.Equal((0, true, true), (paints, texture.pixelsDropped, texture.drawOnly));
        // The texture reports changes to upload even though nothing has been painted yet.
        Assert.False(texture.TakeChanges().isEmpty);

        var ahead = Task.Run(texture.PaintAhead);
        var read = Enumerable.Range(0, 4).Select(_ => Task.Run(() => texture.GetPixel(2, 1))).ToArray();
        await ahead;

        Assert.All(await Task.WhenAll(read), colour => Assert.Equal(Color.FromBytes(7, 7, 7, 7), colour));
        Assert.Equal((1, false), (paints, texture.pixelsDropped));
    }

    [Fact]
    public void GivenUpByTheHostItIsPaintedAgainUnlessTheGameHasChangedIt()
    {
        var paints = 0;
        Texture2D Counted() => new(2, 2, pixels =>
        {
            paints++;
            pixels.AsSpan().Fill(9);
        });
        var untouched = Counted();
        _ = untouched.pixels;
        untouched.TakeChanges();
        // This read-back throws, so the test passes only if untouched pixels are recovered by
        // painting again.
        untouched.DropPixels(() => throw new InvalidOperationException("read back from a GPU copy that is gone"));
        var changed = Counted();
        changed.SetPixel(0, 0, Color.white);
        changed.Apply();
        changed.TakeChanges();
        // Copied, so that the read-back data does not depend on the array the texture is about to
        // drop.
        var gpuCopy = (byte[])changed.pixels.Clone();
        changed.DropPixels(() => gpuCopy);

        untouched.KeepPixelsFromGpu();
        changed.KeepPixelsFromGpu();

        // Each texture has been painted once. The changed one is back from its GPU copy, while the
        // untouched one stays dropped until GetPixel below causes the third paint.
        Assert.Equal((2, true, false), (paints, untouched.pixelsDropped, changed.pixelsDropped));
        Assert.Equal(Color.FromBytes(9, 9, 9, 9), untouched.GetPixel(1, 1));
        Assert.Equal((Color.white, Color.FromBytes(9, 9, 9, 9)), (changed.GetPixel(0, 0), changed.GetPixel(1, 1)));
        Assert.Equal(3, paints);
    }
}
