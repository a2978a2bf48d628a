namespace DepotDriver.Game.Content.Levels;

public static partial class RouteTable
{
    /// <summary>Indices 10 to 14: mission 0's last five levels and mission 1's first five.</summary>
    private static IEnumerable<LevelRoute> Shared()
    {
        // 10 · Back Roads: out of the north gate, round the back road and across the top of town.
        yield return new LevelRoute(10, FinishKind.HandOver, new LevelPose(345f, 187f, 90f),
            Line().Road(45f, 18f, (0f, 95f), (0f, 190f), (220f, 190f), (345f, 190f)).CheckpointNear(110f, 190f).Checkpoint(),
            [new(HazardKind.Birds, 3f, 150f), new(HazardKind.ClosedRoad, 220f, 170f, 180f), new(HazardKind.StopRain, 110f, 187f, 90f), new(HazardKind.Cone, 150f, 196f)]);

        // 11 · Busy Harbour: to the berth between the container blocks, with the lorry down the quay road or the forklift along the aisle.
        yield return new LevelRoute(11, FinishKind.Bay, new LevelPose(73f, -362f, 180f),
            Line().Road(45f, 18f, (0f, -180f), (0f, -287f)).To(30f, -296f, 22f).To(60f, -300f, 18f).To(71f, -314f, 13f).To(73f, -328f, 11f).Checkpoint()
                .To(73f, -345f, 8f).To(73f, -362f, 5f),
            [new(HazardKind.Container, 60f, -350f), new(HazardKind.Container, 88f, -352f), new(HazardKind.Crates, 62f, -372f),
             new(HazardKind.Crowd, -20f, -330f), new(HazardKind.Cone, 80f, -370f), new(HazardKind.Cone, 66f, -370f)])
        {
            OtherLine = Line().To(96f, -322f, 12f).To(80f, -325f, 10f).To(74f, -333f, 9f).To(73f, -345f, 7f).To(73f, -362f, 5f),
        };

        // 12 · The Pass: the whole climb to the quarry's weighbridge, where the vehicles are stopped.
        yield return new LevelRoute(12, FinishKind.Freeze, new LevelPose(205f, 860f, 310f),
            Climb(Line().To(356f, 215f, 22f).Checkpoint(), 36f).Checkpoint(),
            [Pass(HazardKind.RockFall, 0.25f, 9f), Pass(HazardKind.RockFall, 0.5f, -9f), Pass(HazardKind.DirtPatch, 0.4f, 0f), Pass(HazardKind.Birds, 0.75f, 0f)]);

        // 13 · Airfield Duty: across the apron to the stop by the hangars, by lorry or taxiing the aircraft.
        yield return new LevelRoute(13, FinishKind.Freeze, new LevelPose(-480f, 12f, 0f),
            Line().To(-450f, -60f, 12f).To(-480f, -50f, 11f).Checkpoint().To(-480f, -10f, 11f).To(-480f, 12f, 7f).Checkpoint(),
            [new(HazardKind.Cone, -465f, -30f), new(HazardKind.Cone, -495f, -30f), new(HazardKind.Birds, -430f, -20f), new(HazardKind.Barrier, -480f, 30f, 90f)])
        {
            OtherLine = Line().To(-505f, -120f, 14f).To(-528f, -102f, 14f).To(-518f, -74f, 14f).To(-480f, -50f, 16f).To(-480f, -10f, 14f).To(-480f, 12f, 8f),
        };

        // 14 · Grand Tour: out of the depot, a loop through town and back along the main road.
        yield return new LevelRoute(14, FinishKind.HandOver, new LevelPose(357f, -72f, 180f),
            Line().To(-95f, -20f, 18f).To(-82f, -5f, 16f).To(-60f, -10f, 20f).To(-32f, -22f, 18f).To(-16f, -34f, 14f).To(-6f, -50f, 12f)
                .Road(50f, 18f, (0f, -60f), (0f, -90f), (220f, -90f), (220f, 50f), (360f, 50f), (360f, -72f))
                .CheckpointNear(120f, -90f).CheckpointNear(220f, 0f).CheckpointNear(300f, 50f).Checkpoint(),
            [new(HazardKind.Traffic, 500f, -90f, 0f, 240f, -90f), new(HazardKind.Traffic, 620f, 50f, 0f, 380f, 50f), new(HazardKind.Walker, 232f, -20f, 0f, 232f, 30f),
             new(HazardKind.ClosedRoad, 360f, 120f, 0f), new(HazardKind.BoomGate, 20f, -62f, 90f), new(HazardKind.Cone, 100f, -99f)]);
    }
}
