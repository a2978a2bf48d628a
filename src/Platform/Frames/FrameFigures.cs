namespace DepotDriver.Platform.Frames;

/// <summary>What a <see cref="FrameRecorder"/> makes of its frames, unrounded; each report rounds
/// and names the figures it prints.</summary>
/// <param name="AllocBytesPerFrame">The mean over the frames that counted allocations.</param>
/// <param name="AllocatingFrames">How many of those allocated at all.</param>
/// <param name="LastAllocatingAt">Host seconds of the last frame that allocated; 0 for none.</param>
/// <param name="CpuMsPerFrame">Processor time of the whole process (a software rasteriser's threads
/// too) per benchmark frame: the work a frame costs, which a busy machine disturbs less than its
/// wall time. 0 outside a benchmark.</param>
public readonly record struct FrameFigures(
    int Frames,
    double FpsMean,
    double FrameP50Ms,
    double FrameP99Ms,
    double FrameMaxMs,
    double UpdateP50Ms,
    double DrawP50Ms,
    double AllocBytesPerFrame,
    int AllocatingFrames,
    double LastAllocatingAt,
    double CpuMsPerFrame);
