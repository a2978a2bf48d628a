using System.Numerics;

namespace DepotDriver.Platform.Vehicles;

// The stretch being driven: a polyline on the ground plane from where the stretch began through
// its waypoints, with the distance along it of each point, and where the vehicle is on it.
public sealed partial class Autopilot
{
    private readonly List<Leg> _legs = [];
    private Vector2[] _path = [];
    private float[] _along = [];
    private float[] _speed = [];
    // Points of the stretch being driven; the arrays are sized once per line for its longest stretch,
    // so a change of direction mid-level allocates nothing.
    private int _pathCount;
    private int _segment;

    private float PathLength => _along[_pathCount - 1];

    private Leg CurrentLeg => _legs[_leg];

    /// <summary>Room for the longest stretch of the line being followed.</summary>
    private void SizePath()
    {
        var most = 0;
        foreach (var leg in _legs)
            most = Math.Max(most, leg.Last - leg.First + 2);
        _path = new Vector2[most];
        _along = new float[most];
        _speed = new float[Math.Max(0, most - 1)];
    }

    /// <summary>Starts stretch <see cref="_leg"/> from <paramref name="from"/>.</summary>
    private void BeginLeg(Vector2 from)
    {
        var leg = CurrentLeg;
        var points = _line!.Points;
        var n = leg.Last - leg.First + 2;
        _pathCount = n;
        _path[0] = from;
        _along[0] = 0f;
        for (var i = 1; i < n; i++)
        {
            var p = points[leg.First + i - 1];
            _path[i] = DrivingLine.Flat(p.Position);
            _along[i] = _along[i - 1] + Vector2.Distance(_path[i - 1], _path[i]);
            _speed[i - 1] = MathF.Max(0.5f, p.SpeedKmh) / 3.6f;
        }
        _segment = 0;
        _stopping = false;
        _integral = 0f;
        _stuckFor = 0f;
        _recoverFor = 0f;
    }

    /// <summary>Where <paramref name="p"/> is along the stretch: the nearest point on the current
    /// segment or the next few (never going back), past either end measured along the end segments.</summary>
    private float Locate(Vector2 p)
    {
        var best = float.PositiveInfinity;
        var bestAlong = 0f;
        var bestSegment = _segment;
        var last = Math.Min(_pathCount - 2, _segment + 3);
        for (var i = _segment; i <= last; i++)
        {
            var a = _path[i];
            var ab = _path[i + 1] - a;
            var len = ab.Length();
            var t = len > 1e-4f ? Vector2.Dot(p - a, ab) / (len * len) : 0f;
            var clamped = Math.Clamp(t, i == 0 ? float.NegativeInfinity : 0f, i == _pathCount - 2 ? float.PositiveInfinity : 1f);
            var d = Vector2.DistanceSquared(p, a + ab * clamped);
            if (d < best - 1e-6f)
            {
                best = d;
                bestAlong = _along[i] + clamped * len;
                bestSegment = i;
            }
        }
        _segment = bestSegment;
        return bestAlong;
    }

    /// <summary>The point <paramref name="along"/> metres along the stretch, carried straight on past its ends.</summary>
    private Vector2 PointAt(float along)
    {
        var lastSegment = _pathCount - 2;
        var i = _segment;
        while (i < lastSegment && _along[i + 1] < along)
            i++;
        while (i > 0 && _along[i] > along)
            i--;
        var a = _path[i];
        var ab = _path[i + 1] - a;
        var len = _along[i + 1] - _along[i];
        if (len < 1e-4f)
            return _path[i + 1];
        return a + ab * ((along - _along[i]) / len);
    }

    /// <summary>Direction of travel of the segment the vehicle is on.</summary>
    private Vector2 SegmentDirection()
    {
        var d = _path[_segment + 1] - _path[_segment];
        return d.LengthSquared() > 1e-8f ? Vector2.Normalize(d) : Vector2.UnitY;
    }

    /// <summary>The fastest the vehicle may go at <paramref name="along"/>: each stretch's own
    /// speed, and slow enough to come down to the next slower stretch and to a stop at the end.</summary>
    private float PlannedSpeed(float along)
    {
        var speed = _speed[_segment];
        var a2 = 2f * Deceleration;
        for (var j = _segment + 1; j < _pathCount - 1; j++)
        {
            var d = MathF.Max(0f, _along[j] - along);
            speed = MathF.Min(speed, MathF.Sqrt(_speed[j] * _speed[j] + a2 * d));
        }
        var toStop = MathF.Max(0f, PathLength - along - StopTolerance * 0.5f);
        return MathF.Min(speed, MathF.Sqrt(a2 * toStop));
    }
}
