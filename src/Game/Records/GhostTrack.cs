using System.Numerics;
using DepotDriver.Platform.Vehicles;

namespace DepotDriver.Game.Records;

/// <summary>
/// One run's vehicle track: pose samples at a fixed rate of level time (with the fork's height and
/// which vehicle was driven), and the level time at each checkpoint passed. Storage is allocated
/// once, for the level's whole clock, so recording never allocates.
/// </summary>
public sealed class GhostTrack
{
    public const float SampleRate = 20f;
    public const int FloatsPerSample = 8;

    private float[] _poses;
    private byte[] _kinds;
    private float[] _checkpoints;

    public GhostTrack(int sampleCapacity, int checkpointCapacity = 64)
    {
        _poses = new float[Math.Max(1, sampleCapacity) * FloatsPerSample];
        _kinds = new byte[Math.Max(1, sampleCapacity)];
        _checkpoints = new float[Math.Max(1, checkpointCapacity)];
    }

    /// <summary>A track with room for a clock of <paramref name="seconds"/>.</summary>
    public static GhostTrack ForSeconds(float seconds) => new((int)MathF.Ceiling(seconds * SampleRate) + 2);

    public int Count { get; private set; }

    public int CheckpointCount { get; private set; }

    /// <summary>Level time of the finish.</summary>
    public float FinishSeconds { get; set; }

    public float Duration => Count == 0 ? 0f : (Count - 1) / SampleRate;

    public bool IsFull => Count * FloatsPerSample >= _poses.Length;

    public void Clear()
    {
        Count = 0;
        CheckpointCount = 0;
        FinishSeconds = 0f;
    }

    public void Add(VehicleKind kind, Vector3 position, Quaternion rotation, float fork)
    {
        if (IsFull)
            return;
        var at = Count * FloatsPerSample;
        _poses[at] = position.X;
        _poses[at + 1] = position.Y;
        _poses[at + 2] = position.Z;
        _poses[at + 3] = rotation.X;
        _poses[at + 4] = rotation.Y;
        _poses[at + 5] = rotation.Z;
        _poses[at + 6] = rotation.W;
        _poses[at + 7] = fork;
        _kinds[Count] = (byte)kind;
        Count++;
    }

    public void AddCheckpoint(float seconds)
    {
        if (CheckpointCount < _checkpoints.Length)
            _checkpoints[CheckpointCount++] = seconds;
    }

    public float Checkpoint(int index) => _checkpoints[index];

    public VehicleKind KindAt(int sample) => (VehicleKind)_kinds[sample];

    public Vector3 PositionAt(int sample)
    {
        var at = sample * FloatsPerSample;
        return new Vector3(_poses[at], _poses[at + 1], _poses[at + 2]);
    }

    public Quaternion RotationAt(int sample)
    {
        var at = sample * FloatsPerSample;
        return new Quaternion(_poses[at + 3], _poses[at + 4], _poses[at + 5], _poses[at + 6]);
    }

    public float ForkAt(int sample) => _poses[(sample * FloatsPerSample) + 7];

    /// <summary>The pose at <paramref name="seconds"/> of level time, between its two samples; the
    /// vehicle is that of the earlier sample.</summary>
    public (VehicleKind Kind, Vector3 Position, Quaternion Rotation, float Fork) Sample(float seconds)
    {
        if (Count == 0)
            return (VehicleKind.Truck, Vector3.Zero, Quaternion.Identity, 0f);
        var f = Math.Clamp(seconds * SampleRate, 0f, Count - 1);
        var i = Math.Min((int)f, Count - 1);
        var j = Math.Min(i + 1, Count - 1);
        var t = f - i;
        if (KindAt(j) != KindAt(i))
            t = 0f;
        return (KindAt(i), Vector3.Lerp(PositionAt(i), PositionAt(j), t),
            Quaternion.Slerp(RotationAt(i), RotationAt(j), t), ForkAt(i) + ((ForkAt(j) - ForkAt(i)) * t));
    }

    /// <summary>Room for <paramref name="samples"/> and <paramref name="checkpoints"/>, keeping nothing.</summary>
    internal void Reserve(int samples, int checkpoints)
    {
        if (_kinds.Length < samples)
        {
            _poses = new float[samples * FloatsPerSample];
            _kinds = new byte[samples];
        }
        if (_checkpoints.Length < checkpoints)
            _checkpoints = new float[checkpoints];
        Clear();
    }
}
