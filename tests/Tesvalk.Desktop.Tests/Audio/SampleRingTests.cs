/*
 * Pins down how SampleRing counts and orders audio: sizes and results are in whole frames, while
 * the buffers passed in are interleaved floats.
 */
using Tesvalk.Desktop.Audio;

namespace Tesvalk.Desktop.Tests.Audio;

public class SampleRingTests
{
    /// <summary>
    /// Frame i is the pair (i, -i), so Frames(1, 2) is 1, -1, 2, -2 and swapped channels or frames
    /// show.
    /// </summary>
    private static float[] Frames(int first, int count) =>
        Enumerable.Range(first, count).SelectMany(i => new[] { i, -i }).Select(v => (float)v).ToArray();

    [Fact]
    public void Frames_come_out_in_order_across_the_wrap_and_silence_fills_an_underrun()
    {
        var ring = new SampleRing(4, 2);
        Assert.Equal(3, ring.Write(Frames(1, 3)));
        var out2 = new float[4];
        Assert.Equal(2, ring.Read(out2));
        Assert.Equal(Frames(1, 2), out2);

        Assert.Equal(3, ring.Write(Frames(4, 5)));   // only three frames fit: 3 stays buffered
        Assert.Equal(0, ring.FreeFrames);

        // Room for six frames but only four are buffered, so the last four floats must be zero.
        var out6 = new float[12];
        Assert.Equal(4, ring.Read(out6));
        Assert.Equal(Frames(3, 4).Concat(new float[4]), out6);
        Assert.Equal(4, ring.FreeFrames);
    }

    [Fact]
    public void A_partial_frame_is_not_taken()
    {
        var ring = new SampleRing(8, 2);
        Assert.Equal(1, ring.Write(new float[] { 1, 2, 3 }));
        Assert.Equal(1, ring.BufferedFrames);
    }

    [Fact]
    public void Discarding_drops_the_oldest_frames_so_the_newest_play_next()
    {
        var ring = new SampleRing(4, 2);
        ring.Write(Frames(1, 3));
        // Drops frames 1 and 2, so 3 plays before 4 and 5.
        ring.Discard(2);
        ring.Write(Frames(4, 2));
        var out3 = new float[6];
        Assert.Equal(3, ring.Read(out3));
        Assert.Equal(Frames(3, 3), out3);
        // The ring is already empty here, and the count must not go below zero.
        ring.Discard(10);
        Assert.Equal(0, ring.BufferedFrames);
    }
}
