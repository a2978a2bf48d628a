using System.Numerics;
using DepotDriver.Platform.Vehicles;

namespace DepotDriver.Game.Content.Levels;

/// <summary>A place on the yard floor and the way it faces: degrees clockwise from north (+Z) seen from above.</summary>
public readonly record struct Pose(float X, float Z, float Heading = 0f, float Y = 0f)
{
    public Vector3 Position => new(X, Y, Z);

    public Quaternion Rotation => Quaternion.CreateFromAxisAngle(Vector3.UnitY, Heading * MathF.PI / 180f);

    /// <summary>A point <paramref name="right"/> metres to the right and <paramref name="ahead"/> ahead of this pose.</summary>
    public Vector3 Offset(float right, float ahead)
    {
        var h = Heading * MathF.PI / 180f;
        var forward = new Vector3(MathF.Sin(h), 0f, MathF.Cos(h));
        var side = new Vector3(forward.Z, 0f, -forward.X);
        return Position + side * right + forward * ahead;
    }
}

/// <summary>Which way round a car must stand in its bay.</summary>
public enum BayEntry
{
    /// <summary>Either way round.</summary>
    Any,

    /// <summary>Backed in: the car faces out of the bay.</summary>
    Reverse,
}

/// <summary>The bay to park in: its middle, the way a car parked nose first faces, its painted size.</summary>
public readonly record struct BayPlan(Pose At, float Width, float Length, BayEntry Entry = BayEntry.Any);

public enum PropKind
{
    Cone,
    Barrier,
    Bollard,
    ParkedCar,
    Wall,
    Kerb,
    Crate,
}

/// <summary>One obstacle: what, where, and for walls and kerbs their length; <see cref="Paint"/> picks a parked car's colour.</summary>
public readonly record struct Prop(PropKind Kind, Pose At, float Length = 0f, int Paint = 0);

/// <summary>A row of painted stalls side by side, the first one at <see cref="First"/>, the rest to its right.</summary>
public sealed record StallRow(Pose First, int Count, float Width, float Length)
{
    public Pose Stall(int index) => new(First.Offset(index * Width, 0f).X, First.Offset(index * Width, 0f).Z, First.Heading, First.Y);
}

/// <summary>A yard vehicle that drives a closed loop of points for ever; touching it fails the level.</summary>
public sealed record Patrol(Vector3[] Loop, float Speed, int StartAt = 0);

/// <summary>A raised deck and the ramp up to it from the south edge of the deck.</summary>
public readonly record struct Deck(float MinX, float MaxX, float MinZ, float MaxZ, float Height, float RampWidth, float RampLength, float RampX);

/// <summary>A point of a layout's driving line; <see cref="Reverse"/> backs up to it from the point before.</summary>
public readonly record struct LinePoint(float X, float Z, bool Reverse = false, float Y = 0f)
{
    /// <summary>Speeds the autopilot drives at, km/h: across the yard, backing up, and on the last stretch into a bay.</summary>
    public const float Cruise = 14f;
    public const float Backing = 6f;
    public const float Parking = 5f;

    public Vector3 Position => new(X, Y, Z);
}

/// <summary>One parking level: where the car starts, where it parks, what stands in the way, and
/// the line the autopilot drives to park it.</summary>
public sealed record ParkingLayout(
    string Title,
    string Tip,
    Pose Start,
    BayPlan Bay,
    Prop[] Props,
    LinePoint[] Line)
{
    public Patrol[] Enemies { get; init; } = [];

    /// <summary>The layout is a kerbside gap on a street: the yard is dressed as one.</summary>
    public bool Street { get; init; }

    public StallRow[] Stalls { get; init; } = [];

    public Deck? Deck { get; init; }

    /// <summary>How far out from the bay the autopilot slows to parking speed, metres.</summary>
    private const float SlowRun = 6f;

    private static void Add(DrivingLine line, bool reverse, Vector3 point, float speed)
    {
        if (reverse)
            line.Reverse(point, speed);
        else
            line.Forward(point, speed);
    }

    /// <summary>The line as the autopilot drives it: at cruising speed, backing up slowly, and slowly into the bay.</summary>
    public DrivingLine DrivingLine()
    {
        var line = new DrivingLine();
        for (var i = 1; i < Line.Length; i++)
        {
            var p = Line[i];
            var last = i == Line.Length - 1;
            var speed = p.Reverse ? LinePoint.Backing : LinePoint.Cruise;
            // A long last stretch is driven at speed until the final few metres.
            var from = Line[i - 1].Position;
            if (last && Vector3.Distance(from, p.Position) > SlowRun + 2f)
                Add(line, p.Reverse, p.Position + Vector3.Normalize(from - p.Position) * SlowRun, speed);
            Add(line, p.Reverse, p.Position, last ? LinePoint.Parking : speed);
        }
        return line;
    }
}
