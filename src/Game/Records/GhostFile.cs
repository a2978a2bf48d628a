/*
 * Turns a GhostTrack into a checksummed byte image and back, in memory or on disk. Write encodes
 * the track into a temporary file and renames it into place; Read loads the whole file and hands
 * it to Decode. Encode and Decode walk the same layout in the same order, so a change to one needs
 * the other and a new Version. Decode and Read report an unusable file through a null track and a
 * reason, while failures in Write reach the caller as exceptions.
 */
using System.Buffers.Binary;
using System.Numerics;
using DepotDriver.Platform.Vehicles;

namespace DepotDriver.Game.Records;

/// <summary>
/// The ghost file: little-endian, "DDGH", a version, the sample rate, the finish time, the sample
/// and checkpoint counts, the samples (vehicle byte and eight floats each), the checkpoint times,
/// and a CRC-32 of everything before it. Written to a temporary file and renamed over the old one,
/// so a kill leaves the old ghost or the new one, never half of either.
/// </summary>
public static class GhostFile
{
    public const uint Magic = 0x48474444; // "DDGH"
    public const ushort Version = 1;
    public const string Extension = ".ghost";

    /// <summary>
    /// Magic, version, two bytes left zero, rate, finish time and the two counts: 24 bytes, which
    /// puts the first sample at offset 24.
    /// </summary>
    private const int HeaderBytes = 4 + 2 + 2 + 4 + 4 + 4 + 4;
    private const int SampleBytes = 1 + (GhostTrack.FloatsPerSample * 4);
    private const int MaxSamples = 1 << 20;
    private const int MaxCheckpoints = 4096;

    public static byte[] Encode(GhostTrack track)
    {
        // The last 4 bytes are the checksum. One sample and one checkpoint take 24 + 33 + 4 + 4 =
        // 65 bytes.
        var length = HeaderBytes + (track.Count * SampleBytes) + (track.CheckpointCount * 4) + 4;
        var bytes = new byte[length];
        var span = bytes.AsSpan();
        BinaryPrimitives.WriteUInt32LittleEndian(span, Magic);
        BinaryPrimitives.WriteUInt16LittleEndian(span[4..], Version);
        BinaryPrimitives.WriteSingleLittleEndian(span[8..], GhostTrack.SampleRate);
        BinaryPrimitives.WriteSingleLittleEndian(span[12..], track.FinishSeconds);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], track.Count);
        BinaryPrimitives.WriteInt32LittleEndian(span[20..], track.CheckpointCount);
        var at = HeaderBytes;
        for (var i = 0; i < track.Count; i++)
        {
            span[at] = (byte)track.KindAt(i);
            var p = track.PositionAt(i);
            var q = track.RotationAt(i);
            WriteFloats(span[(at + 1)..], p.X, p.Y, p.Z, q.X, q.Y, q.Z, q.W, track.ForkAt(i));
            at += SampleBytes;
        }
        for (var c = 0; c < track.CheckpointCount; c++, at += 4)
            BinaryPrimitives.WriteSingleLittleEndian(span[at..], track.Checkpoint(c));
        // By now the offset has passed the last checkpoint, so the sum covers the header too and
        // fills exactly the bytes that remain.
        BinaryPrimitives.WriteUInt32LittleEndian(span[at..], Crc32.Of(span[..at]));
        return bytes;
    }

    /// <summary>The track in <paramref name="bytes"/>, or null with why it cannot be used.</summary>
    public static GhostTrack? Decode(ReadOnlySpan<byte> bytes, out string? problem)
    {
        problem = null;
        // An empty track still has a header and a checksum, 28 bytes; this also keeps the
        // fixed-offset reads below within the span.
        if (bytes.Length < HeaderBytes + 4)
            return Fail("it is cut short", out problem);
        if (BinaryPrimitives.ReadUInt32LittleEndian(bytes) != Magic)
            return Fail("it is not a ghost file", out problem);
        var version = BinaryPrimitives.ReadUInt16LittleEndian(bytes[4..]);
        if (version != Version)
            return Fail($"it is of version {version}, not {Version}", out problem);
        var rate = BinaryPrimitives.ReadSingleLittleEndian(bytes[8..]);
        var count = BinaryPrimitives.ReadInt32LittleEndian(bytes[16..]);
        var checkpoints = BinaryPrimitives.ReadInt32LittleEndian(bytes[20..]);
        // Checked before the counts size anything, so a damaged header cannot ask for a huge or
        // negative allocation.
        if (count is < 0 or > MaxSamples || checkpoints is < 0 or > MaxCheckpoints)
            return Fail("its counts are out of range", out problem);
        var expected = HeaderBytes + ((long)count * SampleBytes) + (checkpoints * 4L) + 4;
        if (bytes.Length < expected)
            return Fail("it is cut short", out problem);
        if (bytes.Length > expected)
            return Fail("it has bytes after its end", out problem);
        // The cast loses nothing: at both limits the file is 34,619,420 bytes, well within an int.
        var body = (int)expected - 4;
        if (Crc32.Of(bytes[..body]) != BinaryPrimitives.ReadUInt32LittleEndian(bytes[body..]))
            return Fail("it fails its checksum", out problem);
        if (rate != GhostTrack.SampleRate)
            return Fail("it was sampled at another rate", out problem);
        // Capacities equal the stored counts, because Add and AddCheckpoint silently drop whatever
        // does not fit.
        var track = new GhostTrack(count, checkpoints);
        track.FinishSeconds = BinaryPrimitives.ReadSingleLittleEndian(bytes[12..]);
        var at = HeaderBytes;
        for (var i = 0; i < count; i++, at += SampleBytes)
        {
            // Skips the vehicle byte, so float k of the sample starts at k * 4, in the order
            // Encode wrote them.
            var f = bytes[(at + 1)..];
            track.Add((VehicleKind)bytes[at], new Vector3(F(f, 0), F(f, 1), F(f, 2)), new Quaternion(F(f, 3), F(f, 4), F(f, 5), F(f, 6)), F(f, 7));
        }
        for (var c = 0; c < checkpoints; c++, at += 4)
            track.AddCheckpoint(BinaryPrimitives.ReadSingleLittleEndian(bytes[at..]));
        return track;
    }

    /// <summary>Writes through a temporary file beside <paramref name="path"/>, synced, then renamed over it.</summary>
    public static void Write(string path, GhostTrack track)
    {
        // The full path is taken first because a bare file name has no directory part to create.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var temporary = path + ".tmp";
        using (var file = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            file.Write(Encode(track));
            // The data must reach the disk before the rename, and the stream must be closed by
            // then, since it is opened without sharing.
            file.Flush(flushToDisk: true);
        }
        File.Move(temporary, path, overwrite: true);
    }

    /// <summary>The track at <paramref name="path"/>, or null with why not (a missing file included).</summary>
    public static GhostTrack? Read(string path, out string? problem)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (FileNotFoundException)
        {
            // Both missing-file exceptions derive from IOException, so they are caught ahead of
            // the general handler to get their own wording.
            return Fail("it is missing", out problem);
        }
        catch (DirectoryNotFoundException)
        {
            return Fail("it is missing", out problem);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return Fail("it cannot be read (" + ex.Message + ")", out problem);
        }
        return Decode(bytes, out problem);
    }

    private static float F(ReadOnlySpan<byte> f, int k) => BinaryPrimitives.ReadSingleLittleEndian(f[(k * 4)..]);

    private static void WriteFloats(Span<byte> span, params ReadOnlySpan<float> values)
    {
        for (var i = 0; i < values.Length; i++)
            BinaryPrimitives.WriteSingleLittleEndian(span[(i * 4)..], values[i]);
    }

    /// <summary>
    /// Always returns null, so a caller can set the reason and leave in one statement.
    /// </summary>
    private static GhostTrack? Fail(string why, out string? problem)
    {
        problem = why;
        return null;
    }
}
