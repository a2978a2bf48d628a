/*
 * Checks that the queue hands items back in distance order, nearest or farthest first, and that
 * refilling it costs no heap memory. Each test builds its own queue, and sorting comes before
 * reading by index. The allocation tests compare the current thread's byte counter before and
 * after a loop.
 */
using DepotDriver.Desktop.Rendering;

namespace DepotDriver.Desktop.Tests.Rendering;

public sealed class FarFirstQueueTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Sort_DrawsInDistanceOrderAndGrowsPastItsFirstArray(bool nearFirst)
    {
        var queue = new FarFirstQueue<string>(nearFirst);
        // 37 shares no factor with 150, so this visits each of 0 to 149 once, scrambled: 0, 37,
        // 74, 111, 148, 35. With no ties there is one right order.
        var distances = Enumerable.Range(0, 150).Select(i => (i * 37) % 150).ToArray();
        foreach (var d in distances)
            queue.Add($"d{d}", d);

        queue.Sort();

        Assert.Equal(150, queue.Count);
        var expected = nearFirst ? Enumerable.Range(0, 150) : Enumerable.Range(0, 150).Reverse();
        Assert.Equal(expected.Select(d => $"d{d}"), Enumerable.Range(0, queue.Count).Select(i => queue[i]));
    }

    [Fact]
    public void Frame_RefillAndSort_AllocatesNothingOnceWarm()
    {
        var queue = new FarFirstQueue<string>();
        string[] items = ["glass", "water", "smoke", "window", "flare"];
        void Frame()
        {
            queue.Clear();
            for (var i = 0; i < 40; i++)
                queue.Add(items[i % items.Length], (i * 7919) % 101);
            queue.Sort();
        }
        // One frame runs before the counter is read, so first-use costs such as growing the array
        // are not counted.
        Frame();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var f = 0; f < 100; f++)
            Frame();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>Sized for the scene up front, the first frame that draws more than ever before
    /// (the view turning to take in the whole street) grows nothing.</summary>
    [Fact]
    public void Add_PastItsFirstArray_AllocatesNothingOnceSizedForTheScene()
    {
        var queue = new FarFirstQueue<string>();
        queue.EnsureCapacity(500);

        var before = GC.GetAllocatedBytesForCurrentThread();
        // The literal is one shared string; text built per item would itself count as allocation.
        for (var i = 0; i < 500; i++)
            queue.Add("kerb", i);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(500, queue.Count);
    }
}
