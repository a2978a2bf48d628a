/*
 * Checks a ghost track's way to disk and back, the reasons given for files that cannot be used,
 * and how a track is sampled between its recorded points. The file tests share one fixed sample
 * track and a folder of their own, made in the constructor and deleted in Dispose. Damage is done
 * to the encoded bytes before they are written, so each case differs from a good file in one known
 * way.
 */
using System.Buffers.Binary;
using System.Numerics;
using DepotDriver.Game.Records;
using DepotDriver.Platform.Vehicles;

namespace DepotDriver.Game.Tests.Records;

public sealed class GhostFileTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the Guid gives every case an empty folder
    /// and parallel runs cannot meet in it.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "depot-ghost-tests", Guid.NewGuid().ToString("N"));

    public GhostFileTests() => Directory.CreateDirectory(_folder);

    [Fact]
    public void WriteThenRead_GivesTheSameTrack_AndLeavesNoTemporaryFile()
    {
        var track = Sample();
        var path = Path.Combine(_folder, "mission0.level05.ghost");
        GhostFile.Write(path, track);
        var read = GhostFile.Read(path, out var problem);

        Assert.Null(problem);
        Assert.NotNull(read);
        Assert.Equal(track.Count, read.Count);
        Assert.Equal(track.FinishSeconds, read.FinishSeconds);
        for (var i = 0; i < track.Count; i++)
        {
            Assert.Equal(track.KindAt(i), read.KindAt(i));
            Assert.Equal(track.PositionAt(i), read.PositionAt(i));
            Assert.Equal(track.RotationAt(i), read.RotationAt(i));
            Assert.Equal(track.ForkAt(i), read.ForkAt(i));
        }
        Assert.Equal([track.Checkpoint(0), track.Checkpoint(1)], [read.Checkpoint(0), read.Checkpoint(1)]);
        // The folder started empty, so finding this single name proves that nothing else was left
        // beside the ghost.
        Assert.Equal(["mission0.level05.ghost"], Directory.GetFiles(_folder).Select(Path.GetFileName));
    }

    public static TheoryData<string, string> Broken() => new()
    {
        { "truncated", "it is cut short" },
        { "header only", "it is cut short" },
        { "wrong version", "it is of version 2, not 1" },
        { "bad checksum", "it fails its checksum" },
        { "not a ghost", "it is not a ghost file" },
        { "missing", "it is missing" },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void Read_OfABrokenFile_GivesNothing_AndSaysWhy(string damage, string why)
    {
        var path = Path.Combine(_folder, "g.ghost");
        var bytes = GhostFile.Encode(Sample());
        switch (damage)
        {
            case "truncated":
                // Dropping the last 9 bytes leaves the header whole, so the shortage has to be
                // noticed from the length of what follows it.
                bytes = bytes[..(bytes.Length - 9)];
                break;
            case "header only":
                bytes = bytes[..10];
                break;
            case "wrong version":
                // The version is a little-endian 16-bit number at byte 4; the 2 written here is
                // the 2 in the expected message.
                BinaryPrimitives.WriteUInt16LittleEndian(bytes.AsSpan(4), 2);
                break;
            case "bad checksum":
                // Flips a single bit and keeps the length, so only the checksum can tell the file
                // from a good one.
                bytes[40] ^= 0x10;
                break;
            case "not a ghost":
                bytes[0] = (byte)'X';
                break;
        }
        // For "missing" the switch changes nothing and no file is written, so Read gets a path
        // where nothing exists and must still return null with a reason instead of throwing.
        if (damage != "missing")
            File.WriteAllBytes(path, bytes);

        Assert.Null(GhostFile.Read(path, out var problem));
        Assert.Equal(why, problem);
    }

    [Fact]
    public void Sample_BlendsBetweenSamples_ButNotAcrossAVehicleSwap()
    {
        var track = new GhostTrack(4);
        track.Add(VehicleKind.Truck, new Vector3(0, 0, 0), Quaternion.Identity, 0f);
        track.Add(VehicleKind.Truck, new Vector3(10, 0, 0), Quaternion.Identity, 0f);
        track.Add(VehicleKind.Forklift, new Vector3(-50, 0, 0), Quaternion.Identity, 1f);

        // Half a sample interval lies midway between x = 0 and x = 10, both Truck samples, hence
        // 5.
        var half = track.Sample(0.5f / GhostTrack.SampleRate);
        Assert.Equal(VehicleKind.Truck, half.Kind);
        Assert.Equal(5f, half.Position.X, 3);
        // Midway from the Truck at x = 10 to the Forklift at x = -50 a blend would give -20; the
        // earlier sample's position is held instead.
        var swap = track.Sample(1.5f / GhostTrack.SampleRate);
        Assert.Equal(new Vector3(10, 0, 0), swap.Position);
        // Ten seconds is far past the three samples, so the last one is expected to answer.
        Assert.Equal(VehicleKind.Forklift, track.Sample(10f).Kind);
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private static GhostTrack Sample()
    {
        var track = GhostTrack.ForSeconds(3f);
        for (var i = 0; i < 40; i++)
        {
            // Samples 0 to 29 are a Truck with its fork at 0, and 30 to 39 a Forklift with the
            // fork rising from 0 to 0.9, so the round trip covers a vehicle swap and changing
            // values in every field.
            var kind = i < 30 ? VehicleKind.Truck : VehicleKind.Forklift;
            track.Add(kind, new Vector3(i * 1.5f, 0.25f, -i), Quaternion.CreateFromYawPitchRoll(i * 0.05f, 0f, 0f), i < 30 ? 0f : 0.1f * (i - 30));
        }
        track.AddCheckpoint(0.7f);
        track.AddCheckpoint(1.65f);
        track.FinishSeconds = 1.95f;
        return track;
    }
}
