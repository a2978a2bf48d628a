/*
 * Holds the parking levels as data: each private method builds one ParkingLayout from literal
 * coordinates, with a start pose, a bay, props and a list of points, and in some cases stall rows,
 * patrols or a deck. Levels hands out the array that All builds on first use. Every point list
 * opens at the start pose and closes on the bay's centre. The same coordinates recur across
 * arguments with nothing tying them together, so moving a bay means moving its stall row, wall and
 * points too. Headings are in degrees, 0 towards +Z and 90 towards +X.
 */
using System.Numerics;
using static DepotDriver.Game.Scenes.Parking.LayoutKit;

namespace DepotDriver.Game.Scenes.Parking;

/// <summary>
/// The fifteen parking levels, easiest first: a wide bay, a lane of cones, a gap between parked
/// cars, backing in, parallel parking, a narrow lane, a ramp to a deck, a patrolling forklift, and
/// tighter versions of them all. The yard's open floor runs from x −32 to 32 and z −30 to 34; north is +Z.
/// </summary>
public static class ParkingLayouts
{
    /// <summary>
    /// Kept by hand: it must equal the number of entries in All, and nothing here compares the two.
    /// </summary>
    public const int Count = 15;

    /// <summary>How high the ramp levels' deck stands.</summary>
    public const float DeckHeight = 1.6f;

    /// <summary>
    /// Lazy's default locking lets just one thread build the array. Inserting a layout shifts the
    /// index of those after it.
    /// </summary>
    private static readonly Lazy<ParkingLayout[]> All = new(() =>
    [
        WideBay(), ConeLane(), BetweenCars(), ReverseIn(), Parallel(), NarrowLane(), Ramp(), Forklift(),
        SlalomReverse(), TightReverse(), TightParallel(), NarrowLaneForklift(), DeckReverse(), TwoForklifts(), FinalStreet(),
    ]);

    public static IReadOnlyList<ParkingLayout> Levels => All.Value;

    private static ParkingLayout WideBay()
    {
        // A stall's centre is the row's start plus index times pitch: -3.8, 0 and 3.8 here. Index
        // 1, given to Fill, is the bay at x 0 that must stay empty.
        var row = new StallRow(new Pose(-3.8f, 12f), 3, 3.8f, 6.4f);
        // Turning the wall by 90 degrees lays its length along X, across the bay's end. The bay
        // ends at z 12 + 3.2 = 15.2 and the wall's near face is at 16.4 - 0.175 = 16.225, about a
        // metre beyond.
        return new ParkingLayout(
            "THE WIDE BAY", "Drive into the glowing bay and stop inside its lines.",
            new Pose(0f, -18f),
            new BayPlan(new Pose(0f, 12f), 3.6f, 6.4f),
            [
                .. Fill(row, 1),
                .. Row(PropKind.Cone, -4.5f, -6f, -4.5f, 4f, 4),
                .. Row(PropKind.Cone, 4.5f, -6f, 4.5f, 4f, 4),
                P(PropKind.Wall, 0f, 16.4f, 90f, length: 16f),
            ],
            [F(0f, -18f), F(0f, 12f)])
        { Stalls = [row] };
    }

    private static ParkingLayout ConeLane()
    {
        // Feeds both the cones and the point list, so a bend changed here moves both. The first
        // entry is the start pose; lane[1..] drops it, so the cones' path begins at z -9, 11 m
        // ahead of the car.
        Vector2[] lane = [new(-10f, -20f), new(-10f, -9f), new(-8.5f, -4f), new(-4f, -0.5f), new(3f, 1.5f), new(6.8f, 5f), new(8f, 9f), new(8f, 11f)];
        // Index 1 is the bay: 5 + 1 × 3 = 8, in line with the lane's last point.
        var row = new StallRow(new Pose(5f, 15f), 3, 3f, 6f);
        return new ParkingLayout(
            "CONE ALLEY", "Follow the lane of cones to the bay. Every cone you touch costs a chance.",
            new Pose(-10f, -20f),
            new BayPlan(new Pose(8f, 15f), 3f, 6f),
            [
                .. Lane(PropKind.Cone, 2.6f, 3.2f, lane[1..]),
                .. Fill(row, 1),
                P(PropKind.Wall, 8f, 18.8f, 90f, length: 14f),
            ],
            [F(-10f, -20f), .. lane[1..].Select(p => F(p.X, p.Y)), F(8f, 15f)])
        { Stalls = [row] };
    }

    private static ParkingLayout BetweenCars()
    {
        // Index 4 is the bay: -7.8 + 4 × 2.6 = 2.6.
        var north = new StallRow(new Pose(-7.8f, 14f), 7, 2.6f, 5.2f);
        // A row steps to the right of its heading, so at 180 degrees it runs towards -X and has to
        // start at its east end: 7.8 down to 7.8 - 6 × 2.6 = -7.8.
        var south = new StallRow(new Pose(7.8f, -3f, 180f), 7, 2.6f, 5.2f);
        // The arc round (-2.4, 8.6) with radius 5 starts at (-2.4, 3.6), which is already in the
        // list, so Skip(1) drops the duplicate. It ends at (2.6, 8.6), in line with the bay.
        return new ParkingLayout(
            "BETWEEN THE CARS", "Turn into the free space between the parked cars.",
            new Pose(-20f, 3.6f, 90f),
            new BayPlan(new Pose(2.6f, 14f), 2.6f, 5.2f),
            [.. Fill(north, 4), .. Fill(south), P(PropKind.Wall, 0f, 17.6f, 90f, length: 20f)],
            [F(-20f, 3.6f), F(-2.4f, 3.6f), .. Arc(-2.4f, 8.6f, 5f, -90f, 0f, 4).Skip(1).Select(p => F(p.X, p.Y)), F(2.6f, 14f)])
        { Stalls = [north, south] };
    }

    private static ParkingLayout ReverseIn()
    {
        // Index 2 is the bay: -5.2 + 2 × 2.6 = 0.
        var north = new StallRow(new Pose(-5.2f, 14f), 5, 2.6f, 5.2f);
        var south = new StallRow(new Pose(5.2f, -4f, 180f), 5, 2.6f, 5.2f);
        // The points run past the bay to x 8.5, then the arc leads back from (5.5, 3.5) to (0, 9)
        // and on into the bay. The bay's heading stays 0, the drive-in direction, although a car
        // backed in along this path faces 180.
        return new ParkingLayout(
            "BACK IT IN", "Drive past the bay, then reverse into it: it only counts backed in.",
            new Pose(-20f, 3.5f, 90f),
            new BayPlan(new Pose(0f, 14f), 2.6f, 5.2f, BayEntry.Reverse),
            [.. Fill(north, 2), .. Fill(south), P(PropKind.Wall, 0f, 17.6f, 90f, length: 16f)],
            [F(-20f, 3.5f), F(8.5f, 3.5f), .. Arc(5.5f, 9f, 5.5f, -90f, -180f, 3).Select(p => R(p.X, p.Y)), R(0f, 11.5f), R(0f, 14f)])
        { Stalls = [north, south] };
    }

    /// <summary>
    /// The bay covers z 10 ± 3.7, or 6.3 to 13.7, between the cars centred on z 4 and 16. Its right
    /// edge, 8 + 1.2 = 9.2, clears the kerb's face at 9.4 - 0.15 = 9.25 by 5 cm, so a wider bay
    /// would overlap the kerb.
    /// </summary>
    private static ParkingLayout Parallel()
    {
        // The paints 3, 6, 9 and 12 are multiples of three, which ParkingProps.ShapeOf maps to
        // hatchbacks; another paint can change the body and with it the gap. The points back in
        // along an S centred on (5.8, 12.85), overshoot to z 8.7, then come forward to 10.
        return new ParkingLayout(
            "KERBSIDE", "Pull up beside the front car, then reverse into the gap along the kerb.",
            new Pose(3.6f, -18f),
            new BayPlan(new Pose(8f, 10f), 2.4f, 7.4f),
            [
                Car(8f, 4f, 0f, 3), Car(8f, 16f, 0f, 6), Car(8f, -3.5f, 0f, 9), Car(8f, 23.5f, 0f, 12),
                P(PropKind.Kerb, 9.4f, 6f, 0f, length: 52f),
                .. Row(PropKind.Bollard, 10.3f, -14f, 10.3f, 26f, 9),
            ],
            [
                F(3.6f, -18f), F(3.6f, 17f),
                R(4.19f, 14.65f), R(5.8f, 12.85f), R(7.41f, 11.05f), R(8f, 8.7f),
                F(8f, 10f),
            ]);
    }

    private static ParkingLayout NarrowLane()
    {
        // The arc starts at (-16, 3.5), the point before it, hence Skip(1). It ends at (-8, 11.5),
        // from where the lane runs straight along X to the bay.
        Vector2[] lane = [new(-16f, -22f), new(-16f, 3.5f), .. Arc(-8f, 3.5f, 8f, 180f, 90f, 4).Skip(1), new(10f, 11.5f)];
        // The barriers take a path of their own at the ends: from z -19, 3 m ahead of the car, to
        // x 11, just short of the bay's edge at 14 - 2.8 = 11.2. The extra 5 cm of spacing keeps
        // neighbours on a straight from touching.
        return new ParkingLayout(
            "THE NARROW LANE", "Keep to the lane between the barriers all the way to the bay.",
            new Pose(-16f, -22f),
            new BayPlan(new Pose(14f, 11.5f, 90f), 2.8f, 5.6f),
            [
                .. Lane(PropKind.Barrier, 2.4f, ParkingProps.BarrierLength + 0.05f, [new(-16f, -19f), .. lane[1..], new Vector2(11f, 11.5f)]),
                P(PropKind.Wall, 17.6f, 11.5f, 0f, length: 10f),
            ],
            [F(-16f, -22f), .. lane[1..].Select(p => F(p.X, p.Y)), F(14f, 11.5f)]);
    }

    private static ParkingLayout Ramp()
    {
        // Whatever stands on the deck must carry this height: bay, cars, stall row and the points
        // from z 14 on. Without it they would be placed at ground level.
        const float h = DeckHeight;
        // The cars are set singly on the stall centres x -6, -3 and 3, which leaves the stall at 0
        // for the bay.
        return new ParkingLayout(
            "UP ON THE DECK", "Climb the ramp and park in the free bay on the deck.",
            new Pose(0f, -16f),
            new BayPlan(new Pose(0f, 22f, 0f, h), 2.8f, 5.6f),
            [
                Car(-3f, 22f, 0f, 5, h), Car(3f, 22f, 180f, 6, h), Car(-6f, 22f, 0f, 7, h),
                .. Row(PropKind.Cone, -3.6f, -6f, -3.6f, 2f, 3),
                .. Row(PropKind.Cone, 3.6f, -6f, 3.6f, 2f, 3),
            ],
            [F(0f, -16f), F(0f, 3f), F(0f, 14f, h), F(0f, 22f, h)])
        {
            // The deck's near edge, z 14, is also where the point list reaches deck height, so the
            // two must move together.
            Deck = new Deck(-9f, 9f, 14f, 28f, h, 5.2f, 10f, 0f),
            Stalls = [new StallRow(new Pose(-6f, 22f, 0f, h), 4, 3f, 5.6f)],
        };
    }

    private static ParkingLayout Forklift()
    {
        var north = new StallRow(new Pose(-7.8f, 14f), 7, 2.6f, 5.2f);
        // Six bollards from x -10 to 10 stand 4 m apart, so the opening between -2 and 2 is
        // centred on the car's line at x 0. An odd count would put one in its path.
        return new ParkingLayout(
            "FORKLIFT CROSSING", "A forklift patrols the yard. Time your run: touching it ends the level.",
            new Pose(0f, -20f),
            new BayPlan(new Pose(-2.6f, 14f), 2.6f, 5.2f),
            [.. Fill(north, 2), P(PropKind.Wall, 0f, 18.4f, 90f, length: 20f), .. Row(PropKind.Bollard, -10f, -4f, 10f, -4f, 6)],
            [F(0f, -20f), F(0f, 2f), F(-1.5f, 7f), F(-2.6f, 11f), F(-2.6f, 14f)])
        {
            // The patrol's rectangle encloses the bay and the wall, so the car has to cross its z
            // 5 side. StartAt indexes the corners from zero: 1 is (14, 5).
            Stalls = [north],
            Enemies = [new Patrol([At(-14f, 5f), At(14f, 5f), At(14f, 22f), At(-14f, 22f)], 4f, StartAt: 1)],
        };
    }

    private static ParkingLayout SlalomReverse()
    {
        // At heading 270 the row steps towards +Z, so index 2 is the bay: 8.6 + 2 × 2.7 = 14.
        var west = new StallRow(new Pose(-6.5f, 8.6f, 270f), 4, 2.7f, 5.4f);
        // The points pass through the gates' centres, so a moved gate needs its point moved. They
        // go on to z 22.5, beyond the bay, then curve back from (0, 19.5) to (-5.5, 14), which
        // leaves the car's nose towards +X.
        return new ParkingLayout(
            "SLALOM AND BACK", "Weave through the cone gates, then back into the bay on your left.",
            new Pose(0f, -22f),
            new BayPlan(new Pose(-6.5f, 14f, 270f), 2.7f, 5.4f, BayEntry.Reverse),
            [
                .. Gate(-1.8f, -12f), .. Gate(1.8f, -3f), .. Gate(-1.8f, 6f),
                .. Fill(west, 2),
                P(PropKind.Wall, -10f, 14f, 0f, length: 14f),
            ],
            [
                F(0f, -22f), F(-1.8f, -12f), F(1.8f, -3f), F(-1.8f, 6f), F(0f, 12f), F(0f, 22.5f),
                .. Arc(-5.5f, 19.5f, 5.5f, 0f, -90f, 3).Select(p => R(p.X, p.Y)), R(-6.5f, 14f),
            ])
        { Stalls = [west] };
    }

    private static ParkingLayout TightReverse()
    {
        var north = new StallRow(new Pose(-4.8f, 14f), 5, 2.4f, 5f);
        var south = new StallRow(new Pose(4.8f, -2.6f, 180f), 5, 2.4f, 5f);
        // The same manoeuvre as in ReverseIn with stalls 0.2 m smaller each way. The cones at x
        // 12.5 stand across the aisle beyond the last forward point at x 8, so they limit the
        // overshoot.
        return new ParkingLayout(
            "TIGHT SQUEEZE", "A narrow bay between two cars. Back in slowly.",
            new Pose(-20f, 3.5f, 90f),
            new BayPlan(new Pose(0f, 14f), 2.4f, 5f, BayEntry.Reverse),
            [.. Fill(north, 2), .. Fill(south), P(PropKind.Wall, 0f, 17.4f, 90f, length: 14f), .. Row(PropKind.Cone, 12.5f, 0.5f, 12.5f, 8.5f, 3)],
            [F(-20f, 3.5f), F(8f, 3.5f), .. Arc(5.5f, 9f, 5.5f, -90f, -180f, 3).Select(p => R(p.X, p.Y)), R(0f, 11.5f), R(0f, 14f)])
        { Stalls = [north, south] };
    }

    private static ParkingLayout TightParallel()
    {
        // The cars beside the bay are 11.2 m apart between centres, against 12 in Parallel. The
        // barriers stand 26 / 8 = 3.25 m apart, leaving gaps of 0.25 m that no car fits through.
        return new ParkingLayout(
            "SHORT GAP", "A shorter gap this time, and bollards on the kerb.",
            new Pose(4.4f, -18f),
            new BayPlan(new Pose(8f, 9.6f), 2.4f, 6.6f),
            [
                Car(8f, 4f, 0f, 0), Car(8f, 15.2f, 0f, 15), Car(8f, -3.5f, 0f, 18), Car(8f, 22.6f, 0f, 21),
                P(PropKind.Kerb, 9.4f, 6f, 0f, length: 52f),
                .. Row(PropKind.Bollard, 10.2f, -14f, 10.2f, 26f, 11),
                .. Row(PropKind.Barrier, 0.8f, -2f, 0.8f, 24f, 9, 0f),
            ],
            [
                F(4.4f, -18f), F(4.4f, 16.4f),
                R(4.87f, 14.28f), R(6.2f, 12.56f), R(7.53f, 10.84f), R(8f, 8.72f),
                F(8f, 9.6f),
            ]);
    }

    private static ParkingLayout NarrowLaneForklift()
    {
        // Two quarter turns make the S: the first ends at (-3, 1), exactly where the second
        // begins, and each Skip(1) removes the point shared with its predecessor. Changing one
        // arc's centre or radius breaks that join.
        Vector2[] lane = [new(-12f, -22f), new(-12f, -8f), .. Arc(-3f, -8f, 9f, 180f, 90f, 3).Skip(1), .. Arc(-3f, 10f, 9f, -90f, 0f, 3).Skip(1)];
        var north = new StallRow(new Pose(0.6f, 19f), 5, 2.7f, 5.4f);
        return new ParkingLayout(
            "S-BEND", "Through the S-bend, then past the forklift into the bay.",
            new Pose(-12f, -22f),
            new BayPlan(new Pose(6f, 19f), 2.7f, 5.4f),
            [
                .. Lane(PropKind.Barrier, 2.3f, ParkingProps.BarrierLength + 0.05f, [new(-12f, -19f), .. lane[1..]]),
                .. Fill(north, 2),
                P(PropKind.Wall, 6f, 23.3f, 90f, length: 16f),
            ],
            [F(-12f, -22f), .. lane[1..].Select(p => F(p.X, p.Y)), F(6f, 14f), F(6f, 19f)])
        {
            // The patrol's z 13.3 side lies between the lane's end at z 10 and the bay's near edge
            // at 19 - 2.7 = 16.3, so the car must cross it to park.
            Stalls = [north],
            Enemies = [new Patrol([At(-16f, 13.3f), At(20f, 13.3f), At(20f, 27f), At(-16f, 27f)], 4f, StartAt: 0)],
        };
    }

    private static ParkingLayout DeckReverse()
    {
        const float h = DeckHeight;
        // Index 2 is the bay: 14.6 + 2 × 2.7 = 20, at deck height like the row.
        var west = new StallRow(new Pose(-6.5f, 14.6f, 270f, h), 4, 2.7f, 5.4f);
        // The forward run stops at z 26.5, short of the deck's far edge at 30, before the arc
        // leads back from (0, 25.5) to (-5.5, 20).
        return new ParkingLayout(
            "DECK REVERSE", "Up the ramp, past the bay, then back into it.",
            new Pose(0f, -16f),
            new BayPlan(new Pose(-6.5f, 20f, 270f, h), 2.7f, 5.4f, BayEntry.Reverse),
            [.. Fill(west, 2), Car(6f, 22f, 90f, 2, h)],
            [
                F(0f, -16f), F(0f, 1f), F(0f, 12f, h), F(0f, 26.5f, h),
                .. Arc(-5.5f, 25.5f, 5.5f, 0f, -90f, 3).Select(p => R(p.X, p.Y, h)), R(-6.5f, 20f, h),
            ])
        {
            Deck = new Deck(-12f, 12f, 12f, 30f, h, 5.2f, 10f, 0f),
            Stalls = [west],
        };
    }

    private static ParkingLayout TwoForklifts()
    {
        // Index 5 is the bay: -7.35 + 5 × 2.45 = 4.9, the same x as the start pose, so the whole
        // drive is a straight line.
        var north = new StallRow(new Pose(-7.35f, 14f), 7, 2.45f, 5f);
        return new ParkingLayout(
            "RUSH HOUR", "Two forklifts and a narrow bay. Wait for your gap.",
            new Pose(4.9f, -20f),
            new BayPlan(new Pose(4.9f, 14f), 2.45f, 5f),
            [.. Fill(north, 5), P(PropKind.Wall, 0f, 17.8f, 90f, length: 19f)],
            [F(4.9f, -20f), F(4.9f, 14f)])
        {
            // The car starts inside the second rectangle, so its line crosses z -8 and then z 5.
            // The corners are listed so that those two sides run in opposite directions, and the
            // starting corners are (16, 5) and (-16, -27).
            Stalls = [north],
            Enemies =
            [
                new Patrol([At(-16f, 5f), At(16f, 5f), At(16f, 22f), At(-16f, 22f)], 4f, StartAt: 1),
                new Patrol([At(16f, -8f), At(-16f, -8f), At(-16f, -27f), At(16f, -27f)], 4f, StartAt: 2),
            ],
        };
    }

    private static ParkingLayout FinalStreet()
    {
        // The bay is down to 2.3 by 6.4 m, covering z 6.3 to 12.7, with its neighbours 11 m apart
        // between centres. The paints are again multiples of three, so the parked cars are
        // hatchbacks.
        return new ParkingLayout(
            "THE LAST SPACE", "A tight kerbside gap on a busy street. Mind the forklift.",
            new Pose(4.4f, -20f),
            new BayPlan(new Pose(8f, 9.5f), 2.3f, 6.4f),
            [
                Car(8f, 4f, 0f, 24), Car(8f, 15f, 0f, 27), Car(8f, -3.5f, 0f, 30), Car(8f, 22.4f, 0f, 33),
                P(PropKind.Kerb, 9.4f, 6f, 0f, length: 52f),
                .. Row(PropKind.Bollard, 10.2f, -14f, 10.2f, 26f, 11),
                .. Row(PropKind.Barrier, 1f, 0f, 1f, 26f, 9, 0f),
            ],
            [
                F(4.4f, -20f), F(4.4f, 16.2f),
                R(4.87f, 14.08f), R(6.2f, 12.36f), R(7.53f, 10.64f), R(8f, 8.52f),
                F(8f, 9.5f),
            ])
        {
            // The start pose lies inside this rectangle, so the car must cross the z -6 side to
            // reach the street. Index 2 starts the patrol at (18, -29).
            Enemies = [new Patrol([At(-12f, -6f), At(18f, -6f), At(18f, -29f), At(-12f, -29f)], 4.5f, StartAt: 2)],
        };
    }

    /// <summary>A gate of two cones each side, 4.6 m apart, centred on <paramref name="x"/>.</summary>
    private static IEnumerable<Prop> Gate(float x, float z) =>
        [P(PropKind.Cone, x - 2.3f, z - 0.8f), P(PropKind.Cone, x - 2.3f, z + 0.8f), P(PropKind.Cone, x + 2.3f, z - 0.8f), P(PropKind.Cone, x + 2.3f, z + 0.8f)];
}
