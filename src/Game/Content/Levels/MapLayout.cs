using System.Numerics;

namespace DepotDriver.Game.Content.Levels;

/// <summary>
/// Where everything of the mission map lies, in metres (X east, Z north, ground at Y 0). The
/// depot sits in the middle; the main road runs west to the airfield and east into town, the quay
/// road south to the harbour, and the back road north and round to the mountain pass.
/// </summary>
internal static class MapLayout
{
    public const float RoadWidth = 12f;
    public const float NarrowRoadWidth = 10f;

    /// <summary>The land ends here on the south side: quay walls, then the sea.</summary>
    public const float QuayEdgeZ = -400f;
    public const float SeaWestX = -620f;
    public const float SeaEastX = 720f;
    public const float WaterLevel = -1.6f;

    /// <summary>The ground reaches this far from the map's centre in every direction.</summary>
    public const float GroundHalfSize = 1150f;
    public static readonly Vector2 GroundCentre = new(-100f, 150f);

    public static readonly (Vector2 Min, Vector2 Max) DepotYard = (new(-120f, -60f), new(120f, 80f));
    public static readonly (Vector2 Min, Vector2 Max) Quay = (new(-220f, -400f), new(280f, -290f));
    public static readonly (Vector2 Min, Vector2 Max) Apron = (new(-580f, -210f), new(-400f, 80f));
    public static readonly (Vector2 Min, Vector2 Max) Quarry = (new(150f, 840f), new(260f, 920f));

    /// <summary>A farm track of packed dirt across the grass from the depot's west fence to the apron.</summary>
    public static readonly (Vector2 Min, Vector2 Max) DirtTrack = (new(-400f, 16f), new(-120f, 24f));

    /// <summary>Warehouse centres along the depot's north side; their docks face south into the yard.</summary>
    public static readonly float[] WarehouseX = [-75f, -25f, 25f, 75f];
    public const float WarehouseZ = 62f;

    /// <summary>The runway's centre line, north-south, and its length.</summary>
    public const float RunwayX = -770f;
    public const float RunwayZ0 = -520f;
    public const float RunwayZ1 = 420f;
    public const float RunwayWidth = 45f;
    public const float TaxiwayWidth = 18f;

    /// <summary>The cargo aircraft's stand on the apron, nose to the west.</summary>
    public static readonly LevelPose AircraftStand = new(-470f, -120f, 270f);

    /// <summary>The road network's junctions and corners; a square of asphalt sits on each.</summary>
    public static readonly Vector2[] Nodes =
    [
        new(-400f, -90f), // 0 airfield gate
        new(0f, -90f),    // 1 depot junction
        new(220f, -90f),  // 2
        new(360f, -90f),  // 3
        new(500f, -90f),  // 4
        new(620f, -90f),  // 5
        new(220f, 50f),   // 6 Market Street
        new(360f, 50f),   // 7
        new(500f, 50f),   // 8
        new(620f, 50f),   // 9
        new(220f, 190f),  // 10
        new(360f, 190f),  // 11 mountain road start
        new(500f, 190f),  // 12
        new(620f, 190f),  // 13
        new(0f, -60f),    // 14 depot south gate
        new(0f, -290f),   // 15 harbour gate
        new(0f, 80f),     // 16 depot north gate
        new(0f, 190f),    // 17 back road corner
    ];

    /// <summary>Straight roads between two nodes.</summary>
    public static readonly (int From, int To, float Width)[] Streets =
    [
        (0, 1, RoadWidth), (1, 2, RoadWidth), (2, 3, RoadWidth), (3, 4, RoadWidth), (4, 5, RoadWidth),
        (2, 6, RoadWidth), (6, 10, RoadWidth), (3, 7, RoadWidth), (7, 11, RoadWidth), (4, 8, RoadWidth), (8, 12, RoadWidth),
        (5, 9, RoadWidth), (9, 13, RoadWidth),
        (6, 7, RoadWidth), (7, 8, RoadWidth), (8, 9, RoadWidth),
        (10, 11, RoadWidth), (11, 12, RoadWidth), (12, 13, RoadWidth),
        (14, 1, NarrowRoadWidth), (1, 15, RoadWidth),
        (16, 17, NarrowRoadWidth), (17, 10, NarrowRoadWidth),
    ];

    /// <summary>The mountain pass from the top of town to the quarry, smoothed through these points.</summary>
    public static readonly Vector2[] MountainRoad =
    [
        new(360f, 190f), new(360f, 290f), new(310f, 400f), new(385f, 520f), new(270f, 640f),
        new(330f, 760f), new(205f, 860f),
    ];

    /// <summary>Taxiways: apron to runway in the middle, and the long one down to the runway's south end.</summary>
    public static readonly Vector2[][] Taxiways =
    [
        [new(-580f, -120f), new(-770f, -120f)],
        [new(-580f, -180f), new(-700f, -180f), new(-700f, -480f), new(-770f, -480f)],
        [new(-580f, 10f), new(-700f, 10f), new(-700f, 300f), new(-770f, 300f)],
    ];

    /// <summary>Town blocks: the spaces between the streets, filled with buildings.</summary>
    public static IEnumerable<(Vector2 Min, Vector2 Max)> TownBlocks()
    {
        float[] xs = [220f, 360f, 500f, 620f];
        float[] zs = [-90f, 50f, 190f];
        for (var i = 0; i + 1 < xs.Length; i++)
        {
            for (var j = 0; j + 1 < zs.Length; j++)
                yield return (new(xs[i] + 14f, zs[j] + 14f), new(xs[i + 1] - 14f, zs[j + 1] - 14f));
        }
    }

    public static Vector3 At(Vector2 p, float y = 0f) => new(p.X, y, p.Y);

    /// <summary>Catmull-Rom through <paramref name="points"/>, a point every <paramref name="step"/> metres or so.</summary>
    public static Vector2[] Smooth(Vector2[] points, float step)
    {
        var result = new List<Vector2>();
        for (var i = 0; i + 1 < points.Length; i++)
        {
            var p0 = points[Math.Max(0, i - 1)];
            var p1 = points[i];
            var p2 = points[i + 1];
            var p3 = points[Math.Min(points.Length - 1, i + 2)];
            var n = Math.Max(1, (int)(Vector2.Distance(p1, p2) / step));
            for (var k = 0; k < n; k++)
            {
                var t = k / (float)n;
                var t2 = t * t;
                var t3 = t2 * t;
                result.Add(0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (3f * p1 - p0 - 3f * p2 + p3) * t3));
            }
        }
        result.Add(points[^1]);
        return [.. result];
    }
}
