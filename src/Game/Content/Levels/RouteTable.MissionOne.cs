namespace DepotDriver.Game.Content.Levels;

public static partial class RouteTable
{
    /// <summary>Indices 15 to 24: mission 1's levels 5 to 14.</summary>
    private static IEnumerable<LevelRoute> MissionOne()
    {
        // 15 · Homeward: from town back along the main road into the depot; the forklift unloads at dock 1.
        yield return new LevelRoute(15, FinishKind.HandOverThenBay, new LevelPose(-10f, -32f, 0f),
            Line().Road(50f, 18f, (500f, 40f), (500f, -90f), (0f, -90f), (0f, -62f)).CheckpointNear(250f, -87f).To(-6f, -46f, 12f).To(-10f, -32f, 8f).Checkpoint(),
            [new(HazardKind.Traffic, 250f, -90f, 0f, 480f, -90f), new(HazardKind.Traffic, 620f, 50f, 0f, 520f, 50f), new(HazardKind.BoomGate, 20f, -62f, 90f),
             new(HazardKind.Walker, 488f, 20f, 0f, 488f, -70f), new(HazardKind.Crates, -90f, 46f)])
        {
            ForkliftLine = Line().To(-28f, -8f, 10f).To(-55f, 14f, 12f).To(-74f, 28f, 8f).To(-75f, 44f, 5f),
            ForkliftBayAt = new LevelPose(-75f, 44f, 0f),
        };

        // 16 · Rain on the Quay: the forklift threads the tight stacks to the crane's berth.
        yield return new LevelRoute(16, FinishKind.Bay, new LevelPose(62f, -378f, 270f),
            Line().To(132f, -342f, 10f).To(112f, -352f, 10f).Checkpoint().To(90f, -366f, 9f).To(78f, -377f, 7f).To(62f, -378f, 5f),
            [new(HazardKind.Container, 120f, -330f, 90f), new(HazardKind.Container, 100f, -342f, 90f), new(HazardKind.Container, 125f, -366f, 90f), new(HazardKind.Container, 92f, -388f, 90f),
             new(HazardKind.Crates, 70f, -366f), new(HazardKind.Cone, 55f, -386f), new(HazardKind.Cone, 55f, -370f)]);

        // 17 · Out and Back: taxi to the far north end of the runway.
        yield return new LevelRoute(17, FinishKind.Freeze, new LevelPose(-745f, 300f, 270f),
            Line().To(-520f, -108f, 22f).To(-560f, -60f, 28f).To(-576f, 0f, 24f).To(-592f, 10f, 20f).To(-688f, 10f, 38f).Checkpoint()
                .To(-700f, 25f, 22f).To(-700f, 280f, 44f).Checkpoint().To(-712f, 298f, 18f).To(-745f, 300f, 14f).Checkpoint(),
            [new(HazardKind.Birds, -700f, 150f), new(HazardKind.ClosedRoad, -720f, 10f, 270f), new(HazardKind.Cone, -688f, 200f), new(HazardKind.Cone, -712f, 120f)]);

        // 18 · One Dock Free: docks 1, 2 and 4 are blocked; the pallets go to dock 3.
        yield return new LevelRoute(18, FinishKind.Bay, new LevelPose(25f, 44f, 0f),
            Line().To(-60f, 24f, 14f).To(0f, 22f, 16f).Checkpoint().To(20f, 26f, 10f).To(25f, 33f, 6f).To(25f, 44f, 5f),
            [new(HazardKind.Crates, -75f, 44f), new(HazardKind.Crates, -25f, 44f), new(HazardKind.Crates, 75f, 44f), new(HazardKind.Barrier, 14f, 44f, 0f), new(HazardKind.Barrier, 36f, 44f, 0f),
             new(HazardKind.Cone, -30f, 30f), new(HazardKind.Cone, -10f, 14f)]);

        // 19 · Quay to Quarry Road: up from the quay, across town to the foot of the pass, where the forklift waits.
        yield return new LevelRoute(19, FinishKind.HandOver, new LevelPose(363f, 170f, 0f),
            Line().Road(50f, 18f, (0f, -260f), (0f, -90f), (360f, -90f), (360f, 170f)).CheckpointNear(0f, -170f).CheckpointNear(180f, -93f).Checkpoint(),
            [new(HazardKind.Traffic, 220f, -90f, 0f, 340f, -90f), new(HazardKind.Traffic, 360f, 50f, 0f, 500f, 50f), new(HazardKind.ClosedRoad, 400f, -90f, 90f),
             new(HazardKind.StartRain, 363f, 100f, 0f), new(HazardKind.Cone, 10f, -120f)]);

        // 20 · Rush Hour: down to Market Street and along it to the busiest loading bay.
        yield return new LevelRoute(20, FinishKind.Bay, new LevelPose(480f, 47f, 90f),
            Line().Road(45f, 16f, (220f, 170f), (220f, 50f), (460f, 50f)).CheckpointNear(300f, 50f).To(480f, 47f, 6f),
            [new(HazardKind.Traffic, 620f, 50f, 0f, 505f, 50f), new(HazardKind.Traffic, 360f, -60f, 0f, 360f, 30f), new(HazardKind.Traffic, 500f, 180f, 0f, 500f, 70f),
             new(HazardKind.Walker, 380f, 59f, 90f, 470f, 59f), new(HazardKind.Crowd, 290f, 66f), new(HazardKind.Cone, 492f, 44f), new(HazardKind.Barrier, 498f, 47f, 0f)]);

        // 21 · Downhill: from the quarry down the whole pass, stopped at the bottom.
        yield return new LevelRoute(21, FinishKind.Freeze, new LevelPose(360f, 205f, 180f),
            Descend(Line().To(212f, 846f, 16f), 30f).CheckpointNear(330f, 760f).CheckpointNear(310f, 400f).To(360f, 215f, 16f).Checkpoint(),
            [Pass(HazardKind.RockFall, 0.6f, 9f), Pass(HazardKind.Birds, 0.8f, 0f), Pass(HazardKind.DirtPatch, 0.45f, 0f)]);

        // 22 · Harbour to Hangar: off the quay, up the quay road and west along the main road to the cargo hangar.
        yield return new LevelRoute(22, FinishKind.HandOver, new LevelPose(-455f, -25f, 0f),
            Line().To(-122f, -306f, 14f).To(-118f, -328f, 14f).To(-88f, -330f, 20f).To(-30f, -305f, 24f).To(-4f, -292f, 14f)
                .Road(50f, 18f, (0f, -290f), (0f, -90f), (-400f, -90f)).CheckpointNear(0f, -190f).CheckpointNear(-200f, -87f)
                .To(-430f, -68f, 22f).To(-452f, -40f, 16f).To(-455f, -25f, 10f).Checkpoint(),
            [new(HazardKind.Crowd, -60f, -360f), new(HazardKind.Traffic, -100f, -90f, 0f, -380f, -90f), new(HazardKind.BoomGate, -400f, -80f, 0f), new(HazardKind.StopRain, 0f, -120f, 0f)]);

        // 23 · Late Freight: from the apron back along the main road into the depot's dock 3.
        yield return new LevelRoute(23, FinishKind.Bay, new LevelPose(25f, 44f, 0f),
            Line().To(-452f, -40f, 22f).To(-418f, -80f, 22f).Road(50f, 18f, (-400f, -90f), (0f, -90f), (0f, -62f)).CheckpointNear(-200f, -93f)
                .To(4f, -48f, 14f).To(15f, -20f, 18f).Checkpoint().To(24f, 18f, 14f).To(25f, 32f, 7f).To(25f, 44f, 5f),
            [new(HazardKind.Traffic, -50f, -90f, 0f, -350f, -90f), new(HazardKind.Crates, -25f, 44f), new(HazardKind.Crates, 75f, 44f), new(HazardKind.Cone, 10f, 10f), new(HazardKind.Cone, 40f, 10f)]);

        // 24 · Master Driver: the whole main road from the far side of town to the airfield's cargo bay.
        yield return new LevelRoute(24, FinishKind.Bay, new LevelPose(-470f, -8f, 0f),
            Line().Road(52f, 18f, (590f, -90f), (-400f, -90f)).CheckpointNear(360f, -87f).CheckpointNear(0f, -87f).CheckpointNear(-250f, -87f)
                .To(-430f, -70f, 22f).To(-462f, -40f, 16f).To(-470f, -24f, 8f).To(-470f, -8f, 5f),
            [new(HazardKind.Traffic, 500f, -90f, 0f, 240f, -90f), new(HazardKind.Traffic, 100f, -90f, 0f, -150f, -90f), new(HazardKind.Traffic, 220f, 30f, 0f, 220f, -70f),
             new(HazardKind.BoomGate, -400f, -80f, 0f), new(HazardKind.Walker, 340f, -101f, 90f, 240f, -101f), new(HazardKind.Cone, -480f, 0f), new(HazardKind.Cone, -460f, 0f)]);
    }
}
