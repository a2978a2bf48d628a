namespace DepotDriver.Platform.Frames;

/// <summary>What the main thread allocates over one frame. A frame that loaded a scene counts as
/// none (null): building a scene allocates by design, and would drown the steady figure.</summary>
public readonly struct FrameAllocation
{
    private readonly long _before;
    private readonly int _sceneLoads;

    private FrameAllocation(long before, int sceneLoads)
    {
        _before = before;
        _sceneLoads = sceneLoads;
    }

    /// <param name="sceneLoads">The scene manager's load count as the frame starts.</param>
    public static FrameAllocation Start(int sceneLoads) => new(GC.GetAllocatedBytesForCurrentThread(), sceneLoads);

    /// <summary>Bytes allocated since <see cref="Start"/>, or null when the load count moved.</summary>
    public long? Bytes(int sceneLoads) => sceneLoads == _sceneLoads ? GC.GetAllocatedBytesForCurrentThread() - _before : null;
}
