/*
 * Runs the mission scene without a window for eight seconds and checks that its scenery has come
 * to life. Harbour stores the mission and level before it loads the scene, then steps one frame so
 * that the test can look up running objects.
 */
using DepotDriver.Game.Effects;
using DepotDriver.Game.Names;
using DepotDriver.Game.Scenes;
using DepotDriver.Platform.Hosting;
using DepotDriver.Platform.Render;

namespace DepotDriver.Game.Tests.Scenes;

public sealed class MissionAmbienceTests
{
    /// <summary>The real mission scene at mission 1, level 1 (index 11, on the harbour), running.</summary>
    private static HeadlessHost Harbour()
    {
        var store = GameState.Reset();
        store.SetInt(SaveKeys.CurrentMission, 1);
        store.SetInt(SaveKeys.CurrentLevel, 1);
        var host = new HeadlessHost(GameScenes.CreateRegistry());
        host.Load(SceneNames.Gameplay);
        host.Step();
        return host;
    }

    [Fact]
    public void Map_Running_SeaDriftsRadarAndTurbinesTurnFireworksBurstMudTrackWaits()
    {
        var host = Harbour();
        var sea = host.Get<MeshRenderer>("Map/Sea");
        var spinners = host.Engine.FindObjectsOfType<Rotate>();
        // ToArray copies the rotations now; a lazy query would read them after the run and find no
        // change. Index i later pairs each spinner with its own earlier rotation.
        var before = spinners.Select(r => r.Transform.Rotation).ToArray();

        host.RunSeconds(8f);

        Assert.True(sea.HasInstanceMaterial, "the sea scrolls its own copy of the water");
        Assert.NotEqual(0f, sea.SharedMaterial!.TextureOffset.Y);
        Assert.True(spinners.Count >= 5, $"{spinners.Count} spinners: the radar and the turbines");
        Assert.All(spinners.Select((r, i) => (r, i)), x => Assert.NotEqual(before[x.i], x.r.Transform.Rotation));
        Assert.NotNull(host.Engine.FindObjectOfType<particle_controller>()!.ExplosionAt(0));
        Assert.NotNull(host.Engine.FindObjectOfType<Example>());
        // The search takes in inactive objects too, and exactly one of those found may be cooling
        // down.
        Assert.Single(host.Engine.FindObjectsOfType<Cooldown>(includeInactive: true), c => c.coolingDown);
    }
}
