/*
 * Builds the table of hand-placed parking levels as plain data: start pose, target bay, props,
 * driving line, and optionally stall rows, a deck and patrols. Most levels have a builder of their
 * own, while the back-in and kerbside ones pass their measurements to BackIn or Kerbside, which
 * work out the driving line. The builders run together on the first read of Levels, and the result
 * is kept. Positions are repeated between bay, stall row, props and driving line, and nothing here
 * checks that they agree, so moving a bay means moving the others too.
 */
using System.Numerics;
using static DepotDriver.Game.Content.Levels.LayoutKit;

namespace DepotDriver.Game.Content.Levels;

/// <summary>
/// The fifteen parking levels, easiest first: a wide bay, a lane of cones, a gap between parked
/// cars, backing in, parallel parking, a narrow lane, a ramp to a deck, a patrolling forklift, and
/// tighter versions of them all. The yard's open floor runs from x −32 to 32 and z −30 to 34; north is +Z.
/// </summary>
public static class ParkingLayouts
{
    /// <summary>How high the ramp levels' deck stands.</summary>
    public const float DeckHeight = 1.6f;

    /// <summary>
    /// The order of this array is the order of the levels, so inserting or swapping an entry shifts
    /// the index of those after it. Lazy runs the builders once; if one throws, the exception is
    /// cached and thrown again on later reads.
    /// </summary>
    private static readonly Lazy<ParkingLayout[]> All = new(() =>
    [
        WideBay(), ConeLane(), BetweenCars(), ReverseIn(), Parallel(), NarrowLane(), Ramp(), Forklift(),
        SlalomReverse(), TightReverse(), TightParallel(), NarrowLaneForklift(), DeckReverse(), TwoForklifts(), FinalStreet(),
    ]);

    public static IReadOnlyList<ParkingLayout> Levels => All.Value;

    /// <summary>
    /// The row's centres fall at x -3.8, 0 and 3.8, so the index 1 given to Fill is the stall where
    /// the bay lies. The bay is 3.6 wide against a stall pitch of 3.8.
    /// </summary>
    private static ParkingLayout WideBay()
    {
        var row = new StallRow(new Pose(-3.8f, 12f), 3, 3.8f, 6.4f);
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
        // Cones and driving line both use the points from index 1 on, so the cones begin at z -9,
        // 11 m ahead of the start. The last two points share the bay's x of 8, which straightens
        // the car before it enters.
        Vector2[] lane = [new(-10f, -20f), new(-10f, -9f), new(-8.5f, -4f), new(-4f, -0.5f), new(3f, 1.5f), new(6.8f, 5f), new(8f, 9f), new(8f, 11f)];
        // Index 1 is the bay: 5 + 1 × 3 = 8.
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

    /// <summary>
    /// The turn is a quarter circle of radius 5 about (-2.4, 8.6). It leaves the aisle at (-2.4,
    /// 3.6) and ends at (2.6, 8.6), already in line with the bay. Skip(1) drops the arc's first
    /// point because the line has just listed it.
    /// </summary>
    private static ParkingLayout BetweenCars()
    {
        // Index 4 is the bay: -7.8 + 4 × 2.6 = 2.6.
        var north = new StallRow(new Pose(-7.8f, 14f), 7, 2.6f, 5.2f);
        // Turned by 180 degrees, the row counts from its east end westwards, hence the positive
        // starting x.
        var south = new StallRow(new Pose(7.8f, -3f, 180f), 7, 2.6f, 5.2f);
        return new ParkingLayout(
            "BETWEEN THE CARS", "Turn into the free space between the parked cars.",
            new Pose(-20f, 3.6f, 90f),
            new BayPlan(new Pose(2.6f, 14f), 2.6f, 5.2f),
            [.. Fill(north, 4), .. Fill(south), P(PropKind.Wall, 0f, 17.6f, 90f, length: 20f)],
            [F(-20f, 3.6f), F(-2.4f, 3.6f), .. Arc(-2.4f, 8.6f, 5f, -90f, 0f, 4).Skip(1).Select(p => F(p.X, p.Y)), F(2.6f, 14f)])
        { Stalls = [north, south] };
    }

    /// <summary>
    /// The overshoot of 8.5 takes the car 3 m past x 5.5, where BackIn's reversing arc begins.
    /// </summary>
    private static ParkingLayout ReverseIn() => BackIn(
        "BACK IT IN", "Drive past the bay, then reverse into it: it only counts backed in.",
        stallWidth: 2.6f, stallLength: 5.2f, southZ: -4f, wallZ: 17.6f, overshootX: 8.5f, []);

    /// <summary>
    /// Lane and kerb are 4.4 m apart here, so Kerbside gets a turn of about 56 degrees and a stop
    /// at z 16.8, just past the front car's centre at 16. The bay comes out 7.4 long.
    /// </summary>
    private static ParkingLayout Parallel() => Kerbside(
        "KERBSIDE", "Pull up beside the front car, then reverse into the gap along the kerb.",
        laneX: 3.6f, startZ: -18f, rearCarZ: 4f, frontCarZ: 16f, bayWidth: 2.4f, paints: [3, 6, 9, 12],
        [.. Row(PropKind.Bollard, 10.3f, -14f, 10.3f, 26f, 9)]);

    private static ParkingLayout NarrowLane()
    {
        // The arc about (-8, 3.5) turns the lane from north to east, ending at (-8, 11.5) on the
        // bay's z. The barriers follow the same points but stop at x 11, just short of the bay's
        // near end at 14 - 2.8 = 11.2.
        Vector2[] lane = [new(-16f, -22f), new(-16f, 3.5f), .. Arc(-8f, 3.5f, 8f, 180f, 90f, 4).Skip(1), new(10f, 11.5f)];
        return new ParkingLayout(
            "THE NARROW LANE", "Keep to the lane between the barriers all the way to the bay.",
            new Pose(-16f, -22f),
            new BayPlan(new Pose(14f, 11.5f, 90f), 2.8f, 5.6f),
            [
                .. Lane(PropKind.Barrier, 2.4f, BarrierLength + 0.05f, [new(-16f, -19f), .. lane[1..], new Vector2(11f, 11.5f)]),
                P(PropKind.Wall, 17.6f, 11.5f, 0f, length: 10f),
            ],
            [F(-16f, -22f), .. lane[1..].Select(p => F(p.X, p.Y)), F(14f, 11.5f)]);
    }

    private static ParkingLayout Ramp()
    {
        // Bay, cars, stalls, deck and the upper part of the driving line must share this height.
        const float h = DeckHeight;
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
            // The driving line must fit the ramp: it reaches deck height at the deck's edge, z 14,
            // and its last ground point at z 3 lies just before the ramp's foot at 14 - 10 = 4.
            Deck = new Deck(-9f, 9f, 14f, 28f, h, 5.2f, 10f, 0f),
            Stalls = [new StallRow(new Pose(-6f, 22f, 0f, h), 4, 3f, 5.6f)],
        };
    }

    private static ParkingLayout Forklift()
    {
        // Index 2 is the bay: -7.8 + 2 × 2.6 = -2.6.
        var north = new StallRow(new Pose(-7.8f, 14f), 7, 2.6f, 5.2f);
        return new ParkingLayout(
            "FORKLIFT CROSSING", "A forklift patrols the yard. Time your run: touching it ends the level.",
            new Pose(0f, -20f),
            new BayPlan(new Pose(-2.6f, 14f), 2.6f, 5.2f),
            [.. Fill(north, 2), P(PropKind.Wall, 0f, 18.4f, 90f, length: 20f), .. Row(PropKind.Bollard, -10f, -4f, 10f, -4f, 6)],
            [F(0f, -20f), F(0f, 2f), F(-1.5f, 7f), F(-2.6f, 11f), F(-2.6f, 14f)])
        {
            // The patrol's corners surround the parked row and its wall, so the driving line has
            // to cross the leg at z 5 to reach the bay.
            Stalls = [north],
            Enemies = [new Patrol([At(-14f, 5f), At(14f, 5f), At(14f, 22f), At(-14f, 22f)], 4f, StartAt: 1)],
        };
    }

    /// <summary>
    /// The driving line passes through each gate's centre, runs on to z 22.5, then backs 3 m to the
    /// arc's start at (0, 19.5). That point is new to the line, so no Skip(1) is used. The car ends
    /// up facing east, opposite to the bay's heading of 270.
    /// </summary>
    private static ParkingLayout SlalomReverse()
    {
        // At heading 270 the row counts northwards, so index 2 is the bay: 8.6 + 2 × 2.7 = 14.
        var west = new StallRow(new Pose(-6.5f, 8.6f, 270f), 4, 2.7f, 5.4f);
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

    /// <summary>
    /// Besides the narrower stalls, the aisle between the two rows shrinks from 12.8 to 11.6 m
    /// compared with ReverseIn, and the cones at x 12.5 limit how far the car can overshoot.
    /// </summary>
    private static ParkingLayout TightReverse() => BackIn(
        "TIGHT SQUEEZE", "A narrow bay between two cars. Back in slowly.",
        stallWidth: 2.4f, stallLength: 5f, southZ: -2.6f, wallZ: 17.4f, overshootX: 8f, [.. Row(PropKind.Cone, 12.5f, 0.5f, 12.5f, 8.5f, 3)]);

    /// <summary>
    /// The parked cars' centres are 11.2 m apart, which leaves a bay 6.6 long.
    /// </summary>
    private static ParkingLayout TightParallel() => Kerbside(
        "SHORT GAP", "A shorter gap this time, and bollards on the kerb.",
        laneX: 4.4f, startZ: -18f, rearCarZ: 4f, frontCarZ: 15.2f, bayWidth: 2.4f, paints: [0, 15, 18, 21],
        [.. Row(PropKind.Bollard, 10.2f, -14f, 10.2f, 26f, 11), .. Row(PropKind.Barrier, 0.8f, -2f, 0.8f, 24f, 9, 0f)]);

    private static ParkingLayout NarrowLaneForklift()
    {
        // Two quarter circles meet at (-3, 1), the first turning east and the second back north,
        // and end at (6, 10) in line with the bay. Each Skip(1) drops a point the previous piece
        // already ends on.
        Vector2[] lane = [new(-12f, -22f), new(-12f, -8f), .. Arc(-3f, -8f, 9f, 180f, 90f, 3).Skip(1), .. Arc(-3f, 10f, 9f, -90f, 0f, 3).Skip(1)];
        var north = new StallRow(new Pose(0.6f, 19f), 5, 2.7f, 5.4f);
        return new ParkingLayout(
            "S-BEND", "Through the S-bend, then past the forklift into the bay.",
            new Pose(-12f, -22f),
            new BayPlan(new Pose(6f, 19f), 2.7f, 5.4f),
            [
                .. Lane(PropKind.Barrier, 2.3f, BarrierLength + 0.05f, [new(-12f, -19f), .. lane[1..]]),
                .. Fill(north, 2),
                P(PropKind.Wall, 6f, 23.3f, 90f, length: 16f),
            ],
            [F(-12f, -22f), .. lane[1..].Select(p => F(p.X, p.Y)), F(6f, 14f), F(6f, 19f)])
        {
            // The leg at z 13.3 runs between the end of the lane at z 10 and the front of the
            // stalls at z 16.3, so the car must cross it after leaving the barriers.
            Stalls = [north],
            Enemies = [new Patrol([At(-16f, 13.3f), At(20f, 13.3f), At(20f, 27f), At(-16f, 27f)], 4f, StartAt: 0)],
        };
    }

    private static ParkingLayout DeckReverse()
    {
        const float h = DeckHeight;
        // Index 2 is the bay: 14.6 + 2 × 2.7 = 20.
        var west = new StallRow(new Pose(-6.5f, 14.6f, 270f, h), 4, 2.7f, 5.4f);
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
            // The far edge at z 30 leaves room for the overshoot: the driving line stops at z 26.5
            // before backing to the arc's start at z 25.5.
            Deck = new Deck(-12f, 12f, 12f, 30f, h, 5.2f, 10f, 0f),
            Stalls = [west],
        };
    }

    private static ParkingLayout TwoForklifts()
    {
        // Index 5 is the bay: -7.35 + 5 × 2.45 = 4.9, the same x as the start, so the driving line
        // is straight.
        var north = new StallRow(new Pose(-7.35f, 14f), 7, 2.45f, 5f);
        return new ParkingLayout(
            "RUSH HOUR", "Two forklifts and a narrow bay. Wait for your gap.",
            new Pose(4.9f, -20f),
            new BayPlan(new Pose(4.9f, 14f), 2.45f, 5f),
            [.. Fill(north, 5), P(PropKind.Wall, 0f, 17.8f, 90f, length: 19f)],
            [F(4.9f, -20f), F(4.9f, 14f)])
        {
            // The car starts inside the second patrol's rectangle and must cross its leg at z -8,
            // then the first patrol's at z 5. The 13 m between them is the place to wait.
            Stalls = [north],
            Enemies =
            [
                new Patrol([At(-16f, 5f), At(16f, 5f), At(16f, 22f), At(-16f, 22f)], 4f, StartAt: 1),
                new Patrol([At(16f, -8f), At(-16f, -8f), At(-16f, -27f), At(16f, -27f)], 4f, StartAt: 2),
            ],
        };
    }

    /// <summary>
    /// The with expression copies Kerbside's layout and adds the patrol, keeping settings such as
    /// Street. The car starts inside the patrol's rectangle and crosses its leg at z -6 on the way
    /// to the gap.
    /// </summary>
    private static ParkingLayout FinalStreet() => Kerbside(
        "THE LAST SPACE", "A tight kerbside gap on a busy street. Mind the forklift.",
        laneX: 4.4f, startZ: -20f, rearCarZ: 4f, frontCarZ: 15f, bayWidth: 2.3f, paints: [24, 27, 30, 33],
        [.. Row(PropKind.Bollard, 10.2f, -14f, 10.2f, 26f, 11), .. Row(PropKind.Barrier, 1f, 0f, 1f, 26f, 9, 0f)]) with
    {
        Enemies = [new Patrol([At(-12f, -6f), At(18f, -6f), At(18f, -29f), At(-12f, -29f)], 4.5f, StartAt: 2)],
    };

    /// <summary>Kerb and gap parking: parked cars along the east kerb (x 8) with a gap between the rear
    /// car and the front one. The line drives up the lane, stops beside the front car and reverses in
    /// on two equal arcs, ending clear of the rear car's bumper, then eases forward to the gap's middle.</summary>
    private static ParkingLayout Kerbside(string title, string tip, float laneX, float startZ, float rearCarZ, float frontCarZ,
        float bayWidth, int[] paints, Prop[] extras)
    {
        const float kerbLane = 8f;
        // Both arcs must use this radius, or they would not meet halfway with the same heading.
        const float radius = 5f;
        // A hatchback's half length, the car's own half length and a hand's width between bumpers.
        var endZ = rearCarZ + 1.95f + 2.1f + 0.5f;
        // Two equal arcs move the car sideways by 2r(1 - cos turn), solved here for the turn. With
        // laneX 4.4 the shift is 3.6, so acos(0.64) gives about 50 degrees. A shift below 0 or
        // above 20 would make Acos return NaN.
        var turn = MathF.Acos(1f - (kerbLane - laneX) / (2f * radius)) * 180f / MathF.PI;
        // The same arcs cover 2r sin(turn) along the kerb, so the stop is found backwards from
        // where the car must end.
        var stopZ = endZ + 2f * radius * MathF.Sin(turn * MathF.PI / 180f);
        var gapMiddle = (rearCarZ + frontCarZ) / 2f;
        // The parked cars' centres must be more than 4.6 m apart, or the bay's length drops to
        // zero or below.
        var bayLength = frontCarZ - rearCarZ - 4.6f;
        return new ParkingLayout(
            title, tip,
            new Pose(laneX, startZ),
            new BayPlan(new Pose(kerbLane, gapMiddle), bayWidth, bayLength),
            [
                Car(kerbLane, rearCarZ, 0f, paints[0]), Car(kerbLane, frontCarZ, 0f, paints[1]),
                Car(kerbLane, rearCarZ - 7.5f, 0f, paints[2]), Car(kerbLane, frontCarZ + 7.4f, 0f, paints[3]),
                P(PropKind.Kerb, 9.4f, 6f, 0f, length: 52f),
                .. extras,
            ],
            [
                F(laneX, startZ), F(laneX, stopZ),
                .. Arc(laneX + radius, stopZ, radius, 180f, 180f + turn, 2).Skip(1).Select(p => R(p.X, p.Y)),
                .. Arc(kerbLane - radius, endZ, radius, turn, 0f, 2).Skip(1).Select(p => R(p.X, p.Y)),
                F(kerbLane, gapMiddle),
            ]) { Street = true };
    }

    /// <summary>Backing into a stall: five stalls facing north at z 14 with the middle one free, a row of
    /// cars across the aisle. The line drives east along the aisle past the stall, then backs round a
    /// quarter circle and straight into it.</summary>
    private static ParkingLayout BackIn(string title, string tip, float stallWidth, float stallLength, float southZ, float wallZ, float overshootX, Prop[] extras)
    {
        const float aisleZ = 3.5f;
        // Centred at (5.5, 9), the arc leaves the aisle at x 5.5 and ends at (0, 9), in line with
        // the free stall. overshootX must therefore exceed this radius, so that the car is past
        // the arc's start before it backs up.
        const float radius = 5.5f;
        // Starting two widths west puts index 2, the free stall, at x 0 for any stallWidth.
        var north = new StallRow(new Pose(-2f * stallWidth, 14f), 5, stallWidth, stallLength);
        var south = new StallRow(new Pose(2f * stallWidth, southZ, 180f), 5, stallWidth, stallLength);
        return new ParkingLayout(
            title, tip,
            new Pose(-20f, aisleZ, 90f),
            new BayPlan(new Pose(0f, 14f), stallWidth, stallLength, BayEntry.Reverse),
            [.. Fill(north, 2), .. Fill(south), P(PropKind.Wall, 0f, wallZ, 90f, length: 6f * stallWidth), .. extras],
            [
                F(-20f, aisleZ), F(overshootX, aisleZ),
                .. Arc(radius, aisleZ + radius, radius, -90f, -180f, 3).Select(p => R(p.X, p.Y)),
                R(0f, 11.5f), R(0f, 14f),
            ])
        { Stalls = [north, south] };
    }

    /// <summary>A gate of two cones each side, 4.6 m apart, centred on <paramref name="x"/>.</summary>
    private static IEnumerable<Prop> Gate(float x, float z) =>
        [P(PropKind.Cone, x - 2.3f, z - 0.8f), P(PropKind.Cone, x - 2.3f, z + 0.8f), P(PropKind.Cone, x + 2.3f, z - 0.8f), P(PropKind.Cone, x + 2.3f, z + 0.8f)];
}
