namespace DepotDriver.Game.Content.Levels;

/// <summary>
/// Every level index of the mission map. Mission 0 level k plays index k; mission 1 level k plays
/// index k + 10, so indices 10 to 14 serve both missions (11 is driven by the truck in mission 0
/// and by the forklift in mission 1; 13 by the truck, and by the aircraft from its stand). Which
/// vehicle a level starts in follows from its level number alone: the vehicle column of row k
/// serves level k of both missions (forklift at 1, 6, 8), so rows 15 to 24 repeat rows 5 to 14.
/// The aircraft at 3 and 7 and the forklift ready for the swap at 5 and 9 come from the line-up.
/// The second vehicle's start matters only where it is active.
/// Each index has a par: the autopilot's time rounded up to the next 5 s (two where the missions
/// drive it with different vehicles); the time limit follows from par along
/// <see cref="Records.TimeLimitCurve"/>.
/// </summary>
public static class MissionLevels
{
    /// <summary>Where an idle truck waits: the depot's lorry park.</summary>
    private static readonly LevelPose LorryPark = new(-95f, -35f, 0f);

    /// <summary>Where an idle forklift waits: its charging point by warehouse 2.</summary>
    private static readonly LevelPose ChargingPoint = new(-30f, 12f, 180f);

    public static readonly MissionLevel[] All =
    [
        new(0, "First Delivery", MapArea.Depot, LorryPark, ChargingPoint, LevelVehicle.Truck, 55f,
            "Welcome to the depot. Drive the lorry across the yard and back it into the marked bay at dock 2. Steer clear of the cones."),
        new(1, "Forklift Training", MapArea.Depot, LorryPark, ChargingPoint, LevelVehicle.Forklift, 50f,
            "Take the forklift from its charging point to the pallets at warehouse 3, then on to the loading bay."),
        new(2, "Snow on the Quay Road", MapArea.Harbour, new(46f, -46f, 225f), new(-16f, -300f, 90f), LevelVehicle.Truck, 40f,
            "Snow is falling. Take the load from the depot down to the harbour gate. Brake early: the road is slick."),
        new(3, "Ground Control", MapArea.Airfield, new(-440f, -30f, 270f), ChargingPoint, LevelVehicle.Truck, 35f,
            "Taxi the cargo aircraft from its stand along the yellow line to the holding point of the runway."),
        new(4, "Town Run", MapArea.Town, new(80f, -93f, 90f), ChargingPoint, LevelVehicle.Truck, 60f,
            "Deliver to the shops on Market Street. Watch the junctions: cross traffic does not stop for you."),
        new(5, "Ship to Shore", MapArea.Harbour, new(40f, -35f, 180f), new(-20f, -324f, 180f), LevelVehicle.Truck, 75f,
            "Drive to the harbour, then take over the forklift on the quay and bring the crate to the berth."),
        new(6, "Stacks", MapArea.Harbour, new(40f, -35f, 180f), new(-60f, -310f, 180f), LevelVehicle.Forklift, 35f,
            "Carry the crate between the container stacks to the ship's berth without touching the stacks."),
        new(7, "The Long Taxiway", MapArea.Airfield, new(-440f, -30f, 270f), ChargingPoint, LevelVehicle.Truck, 85f,
            "Taxi from the stand across the apron and down the long taxiway to the far end of the runway."),
        new(8, "Evening Shift", MapArea.Depot, LorryPark, new(70f, 25f, 180f), LevelVehicle.Forklift, 60f,
            "Evening at the warehouses: move the pallets from dock 4 to dock 1 before the doors close."),
        new(9, "Quarry Run", MapArea.Mountain, new(363f, 150f, 0f), new(222f, 870f, 45f), LevelVehicle.Truck, 130f,
            "Climb the mountain road to the quarry with the truck, then load the stone with the forklift there."),
        new(10, "Back Roads", MapArea.Town, new(0f, 95f, 0f), new(352f, 205f, 180f), LevelVehicle.Truck, 55f,
            "Out through the depot's north gate, over the back road and through town to the foot of the mountain."),
        new(11, "Busy Harbour", MapArea.Harbour, new(5f, -180f, 180f), new(140f, -322f, 270f), LevelVehicle.Truck, 60f,
            "The harbour is busy: containers stacked high and cranes overhead. Reach the berth marked on the quay.",
            ParInMissionOne: 45f),
        new(12, "The Pass", MapArea.Mountain, new(355f, 200f, 0f), ChargingPoint, LevelVehicle.Truck, 95f,
            "The whole mountain pass: hairpins, rock faces and a narrow ledge up to the quarry."),
        new(13, "Airfield Duty", MapArea.Airfield, new(-425f, -72f, 300f), ChargingPoint, LevelVehicle.Truck, 45f,
            "Make your way across the apron and along the taxiway to the marked stop by the hangars.",
            ParInMissionOne: 55f),
        new(14, "Grand Tour", MapArea.Depot, LorryPark, new(345f, -82f, 90f), LevelVehicle.Truck, 120f,
            "Out of the depot and a loop through town in one run: the longest delivery of the mission."),
        new(15, "Homeward", MapArea.Town, new(500f, 40f, 180f), new(-24f, -22f, 0f), LevelVehicle.Truck, 120f,
            "Bring the truck back from town to the depot, then switch to the forklift and unload at dock 1."),
        new(16, "Rain on the Quay", MapArea.Harbour, new(40f, -35f, 180f), new(150f, -340f, 270f), LevelVehicle.Forklift, 50f,
            "Rain on the quay: thread the forklift through the tight stacks to the crane on the far berth, slick stones and all."),
        new(17, "Out and Back", MapArea.Airfield, new(-440f, -30f, 270f), ChargingPoint, LevelVehicle.Truck, 90f,
            "Taxi out to the far north end of the runway: the tower wants it done in time."),
        new(18, "One Dock Free", MapArea.Depot, LorryPark, new(-80f, 25f, 90f), LevelVehicle.Forklift, 45f,
            "Dusk in the depot and every dock is blocked but one. Find it and set the pallets down there."),
        new(19, "Quay to Quarry", MapArea.Mountain, new(0f, -260f, 0f), new(375f, 185f, 270f), LevelVehicle.Truck, 85f,
            "From the quay across town to the foot of the pass in one go; the forklift waiting there finishes the job."),
        new(20, "Rush Hour", MapArea.Town, new(220f, 170f, 180f), ChargingPoint, LevelVehicle.Truck, 60f,
            "Rush hour in town: every junction is busy. Get the parcels to the market before the shops close."),
        new(21, "Downhill", MapArea.Mountain, new(200f, 850f, 180f), ChargingPoint, LevelVehicle.Truck, 105f,
            "Down the mountain with a full load. Keep the speed down on the hairpins."),
        new(22, "Harbour to Hangar", MapArea.Harbour, new(-100f, -300f, 270f), new(-472f, -15f, 90f), LevelVehicle.Truck, 120f,
            "Take the container from the quay out to the airfield's cargo hangar."),
        new(23, "Late Freight", MapArea.Airfield, new(-480f, -20f, 90f), ChargingPoint, LevelVehicle.Truck, 100f,
            "The last flight is in. Bring its freight from the apron back to the depot."),
        new(24, "Master Driver", MapArea.Town, new(590f, -93f, 270f), ChargingPoint, LevelVehicle.Truck, 115f,
            "Town, harbour and airfield, against the clock. Only the best drivers make it."),
    ];

    /// <summary>The number of level indices: 15 of mission 0, and mission 1's levels 5 to 14 after them.</summary>
    public static int Count => All.Length;

    /// <summary>Par of mission <paramref name="mission"/>, level <paramref name="level"/>.</summary>
    public static float ParOf(int mission, int level) => All[MissionNumbers.LevelIndex(mission, level)].ParIn(mission);

    /// <summary>Time limit of mission <paramref name="mission"/>, level <paramref name="level"/>.</summary>
    public static float LimitOf(int mission, int level) => All[MissionNumbers.LevelIndex(mission, level)].TimeLimitIn(mission);

}
