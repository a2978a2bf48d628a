namespace DepotDriver.Game.Content.Levels;

public static partial class RouteTable
{
    private static IEnumerable<LevelRoute> MissionZero()
    {
        // 0 · First Delivery: across the yard between two rows of cones, past dock 2's west door, then back into its bay.
        yield return new LevelRoute(0, FinishKind.Bay, new LevelPose(-40f, 44f, 180f),
            Line().To(-95f, -8f, 22f).To(-84f, 14f, 18f).To(-66f, 22f, 20f).Checkpoint().To(-45f, 22f, 16f)
                .To(-22f, 22f, 10f).Back(-31f, 24.4f, 6f).Back(-37.6f, 31f, 5f).Back(-40f, 38f, 5f).Back(-40f, 44f, 4f),
            [.. Cones(-76f, -50f, 15.5f), .. Cones(-76f, -50f, 28.5f), new(HazardKind.Crates, -58f, 42f), new(HazardKind.Birds, -80f, 0f)]);

        // 1 · Forklift Training: round to the pallets at warehouse 3, then into the loading bay.
        yield return new LevelRoute(1, FinishKind.Bay, new LevelPose(60f, 2f, 180f),
            Line().To(-28f, 3f, 8f).To(-14f, 0f, 12f).To(8f, 10f, 14f).To(25f, 32f, 12f).Checkpoint()
                .To(40f, 30f, 12f).To(55f, 20f, 10f).To(60f, 12f, 8f).To(60f, 2f, 5f),
            [new(HazardKind.Crates, 18f, 42f), new(HazardKind.Crates, 33f, 42f), new(HazardKind.Cone, 45f, 12f), new(HazardKind.Cone, 70f, 12f), new(HazardKind.Barrier, 60f, -8f, 90f)]);

        // 2 · Snow on the Quay Road: out of the south gate and down to the harbour gate, through the snow shed.
        yield return new LevelRoute(2, FinishKind.HandOver, new LevelPose(-3f, -282f, 180f),
            Line().To(36f, -52f, 18f).To(16f, -56f, 18f).Road(45f, 16f, (0f, -62f), (0f, -90f), (0f, -282f)).CheckpointNear(0f, -130f).Checkpoint(),
            [new(HazardKind.StopSnow, -3f, -160f, 180f), new(HazardKind.StartSnow, -3f, -200f, 180f), new(HazardKind.ClosedRoad, -30f, -90f, 90f),
             new(HazardKind.Cone, -10f, -120f), new(HazardKind.Cone, -10f, -240f)]) ;

        // 3 · Ground Control: taxi from the stand to the runway's holding point.
        yield return new LevelRoute(3, FinishKind.Freeze, new LevelPose(-725f, -120f, 270f),
            Line().To(-520f, -120f, 25f).To(-580f, -120f, 32f).Checkpoint().To(-700f, -120f, 32f).To(-725f, -120f, 14f).Checkpoint(),
            [new(HazardKind.Birds, -640f, -140f), new(HazardKind.Cone, -600f, -132f), new(HazardKind.Cone, -620f, -132f), new(HazardKind.Cone, -640f, -108f)]);

        // 4 · Town Run: east on the main road, up to Market Street and into the loading bay by the shops.
        yield return new LevelRoute(4, FinishKind.Bay, new LevelPose(300f, 47f, 90f),
            Line().Road(50f, 18f, (80f, -90f), (220f, -90f), (220f, 50f), (280f, 50f)).CheckpointNear(220f, -20f).To(300f, 47f, 7f),
            [new(HazardKind.Traffic, 400f, -90f, 0f, 230f, -90f), new(HazardKind.Traffic, 220f, 120f, 0f, 220f, 60f),
             new(HazardKind.Walker, 240f, 59f, 90f, 330f, 59f), new(HazardKind.Cone, 312f, 44f), new(HazardKind.Barrier, 318f, 47f, 0f)]);

        // 5 · Ship to Shore: down to the quay with the lorry, then the forklift takes the crate to the berth.
        yield return new LevelRoute(5, FinishKind.HandOverThenBay, new LevelPose(-6f, -318f, 180f),
            Line().To(40f, -46f, 20f).To(16f, -56f, 18f).Road(45f, 16f, (0f, -62f), (0f, -90f), (0f, -290f)).CheckpointNear(0f, -150f)
                .To(-4f, -305f, 12f).To(-6f, -318f, 8f).Checkpoint(),
            [new(HazardKind.Container, -44f, -330f, 90f), new(HazardKind.Container, 8f, -350f), new(HazardKind.Crates, -48f, -352f), new(HazardKind.Cone, 10f, -200f)])
        {
            ForkliftLine = Line().To(-22f, -334f, 10f).To(-28f, -346f, 8f).To(-30f, -356f, 6f).To(-30f, -366f, 5f),
            ForkliftBayAt = new LevelPose(-30f, -366f, 180f),
        };

        // 6 · Stacks: the forklift between two rows of containers to the berth.
        yield return new LevelRoute(6, FinishKind.Bay, new LevelPose(-40f, -380f, 180f),
            Line().To(-60f, -326f, 12f).To(-52f, -344f, 12f).Checkpoint().To(-42f, -358f, 10f).To(-40f, -368f, 7f).To(-40f, -380f, 5f),
            [new(HazardKind.Container, -66f, -345f), new(HazardKind.Container, -66f, -358f), new(HazardKind.Container, -26f, -340f), new(HazardKind.Container, -28f, -358f),
             new(HazardKind.Crates, -55f, -385f), new(HazardKind.Cone, -32f, -386f)]);

        // 7 · The Long Taxiway: across the apron and the whole taxiway to the runway's far end.
        yield return new LevelRoute(7, FinishKind.Freeze, new LevelPose(-745f, -480f, 270f),
            Line().To(-540f, -140f, 25f).To(-580f, -180f, 22f).To(-640f, -180f, 38f).Checkpoint().To(-688f, -184f, 24f).To(-700f, -200f, 22f)
                .To(-700f, -330f, 42f).Checkpoint().To(-700f, -460f, 30f).To(-712f, -478f, 18f).To(-745f, -480f, 14f).Checkpoint(),
            [new(HazardKind.Birds, -700f, -400f), new(HazardKind.ClosedRoad, -720f, -180f, 270f), new(HazardKind.Cone, -688f, -260f), new(HazardKind.Cone, -712f, -300f)]);

        // 8 · Evening Shift: from dock 4 along the warehouse fronts and into dock 1.
        yield return new LevelRoute(8, FinishKind.Bay, new LevelPose(-75f, 44f, 0f),
            Line().To(65f, 14f, 12f).To(40f, 10f, 16f).To(0f, 10f, 18f).Checkpoint().To(-40f, 12f, 16f).To(-70f, 20f, 10f).To(-75f, 30f, 7f).To(-75f, 44f, 5f),
            [.. Cones(-30f, 30f, 3f, 12f), new(HazardKind.Crates, -60f, 46f), new(HazardKind.Crates, -90f, 46f), new(HazardKind.BoomGate, -20f, 30f, 90f)]);

        // 9 · Quarry Run: up the pass with the lorry; the forklift loads the stone at the quarry.
        yield return new LevelRoute(9, FinishKind.HandOverThenBay, new LevelPose(205f, 860f, 310f),
            Climb(Line().To(362f, 178f, 20f).To(360f, 200f, 22f).Checkpoint(), 34f).Checkpoint(),
            [Pass(HazardKind.RockFall, 0.3f, 9f), Pass(HazardKind.Birds, 0.15f, 0f), Pass(HazardKind.DirtPatch, 0.55f, 0f)])
        {
            ForkliftLine = Line().To(230f, 880f, 8f).To(238f, 888f, 6f).To(240f, 900f, 5f),
            ForkliftBayAt = new LevelPose(240f, 900f, 0f),
        };

        foreach (var shared in Shared())
            yield return shared;
    }
}
