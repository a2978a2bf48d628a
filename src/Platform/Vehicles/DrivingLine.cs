using System.Numerics;

namespace DepotDriver.Platform.Vehicles;

/// <summary>
/// A route for the <see cref="Autopilot"/>: the points the vehicle's centre passes through, in
/// order, each with the speed to hold on the way to it and whether that stretch is driven in
/// reverse. Where the direction changes the vehicle comes to a stop first; it stops and holds at
/// the last point. Heights are ignored: the line is followed on the ground plane.
/// </summary>
public sealed class DrivingLine
{
    private readonly List<DrivingWaypoint> _points = [];

    public DrivingLine()
    {
    }

    public DrivingLine(IEnumerable<DrivingWaypoint> points) => _points.AddRange(points);

    public IReadOnlyList<DrivingWaypoint> Points => _points;

    public int Count => _points.Count;

    /// <summary>Drive forwards to <paramref name="point"/> at up to <paramref name="speedKmh"/>.</summary>
    public DrivingLine Forward(Vector3 point, float speedKmh)
    {
        _points.Add(new DrivingWaypoint(point, speedKmh));
        return this;
    }

    /// <summary>Back up to <paramref name="point"/> at up to <paramref name="speedKmh"/>.</summary>
    public DrivingLine Reverse(Vector3 point, float speedKmh)
    {
        _points.Add(new DrivingWaypoint(point, speedKmh, Reverse: true));
        return this;
    }

    /// <summary>Length on the ground plane from the first point to the last, metres.</summary>
    public float Length
    {
        get
        {
            var length = 0f;
            for (var i = 1; i < _points.Count; i++)
                length += Flat(_points[i].Position - _points[i - 1].Position).Length();
            return length;
        }
    }

    internal static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}
