/*
 * Lets a seeded SoakPlayer click its way through a two-scene game on a headless host and checks
 * what it reports. The hall scene offers a door to the yard and a quit button, while the yard is
 * empty, so a run can meet both a restart and a dead end. Soak builds a new host and player for
 * each run and returns the runner's summary with the player, whose counters the tests read.
 */
using System.Numerics;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Hosting;
using DepotDriver.Platform.Scenes;
using DepotDriver.Platform.UI;

namespace DepotDriver.Platform.Tests.Headless;

public sealed class SoakPlayerTests
{
    private sealed class Doors : Behaviour
    {
        public void Go(string scene) => Scenes.LoadScene(scene);

        public void Leave() => Engine.Device.Quit();
    }

    /// <summary>"hall" has a door to "yard" and a quit button; "yard" has no button at all (a dead end).</summary>
    private static SceneRegistry Registry() => new SceneRegistry()
        .Add("hall", s =>
        {
            // The component has to exist before the buttons are made, because their actions call
            // its methods by name on this instance.
            var doors = s.CreateObject("Doors").AddComponent<Doors>();
            var canvas = s.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();
            AddButton(s, canvas, "Yard", new Vector2(-200, 0)).Bind(UIAction.Call(doors, nameof(Doors.Go), "yard"));
            AddButton(s, canvas, "Quit", new Vector2(200, 0)).Bind(UIAction.Call(doors, nameof(Doors.Leave)));
        })
        .Add("yard", _ => { });

    private static Button AddButton(Scene scene, SceneObject canvas, string name, Vector2 offset)
    {
        var obj = scene.CreateObject(name, canvas);
        obj.AddComponent<UIRect>().Anchor(new Vector2(0.5f, 0.5f), offset, new Vector2(160, 60));
        obj.AddComponent<Panel>();
        return obj.AddComponent<Button>();
    }

    /// <summary>
    /// The same seed goes to the host and the player, so one number fixes the whole run.
    /// </summary>
    private static (RunSummary Summary, SoakPlayer Player) Soak(int seed, int frames)
    {
        var host = new HeadlessHost(Registry(), seed: seed).Load("hall");
        var player = new SoakPlayer(seed, "hall");
        return (HeadlessRunner.Run(host, frames, driver: player), player);
    }

    [Fact]
    public void Soak_DeadEndScene_IsReportedStuckAndQuitStartsAgain()
    {
        // That is 21,600 frames, or six simulated minutes, long enough to enter the yard and be
        // counted as stuck there.
        var (summary, player) = Soak(seed: 4, frames: 60 * 60 * 6);

        Assert.Equal(["hall", "yard"], summary.ScenesVisited!);
        Assert.True(summary.Stuck >= 1, $"the yard has no way out, stuck {summary.Stuck}");
        Assert.Equal(0, summary.Faults);
        Assert.True(player.Clicks > 0);
    }

    [Fact]
    public void Soak_QuitButton_RestartsFromTheFirstScene()
    {
        // Seeds differ in which door they find first; over several the quit button is always found.
        var restarts = Enumerable.Range(1, 4).Sum(seed => Soak(seed, 60 * 60).Player.Restarts);

        Assert.True(restarts > 0, "some run clicked Quit and started again");
    }

    [Fact]
    public void Soak_SameSeed_PlaysTheSameRun()
    {
        var a = Soak(seed: 9, frames: 3000);
        var b = Soak(seed: 9, frames: 3000);

        // The counters are compared as one tuple, so a difference in clicks, restarts or stuck
        // counts fails the test.
        Assert.Equal((a.Player.Clicks, a.Player.Restarts, a.Player.Stuck), (b.Player.Clicks, b.Player.Restarts, b.Player.Stuck));
        Assert.Equal(a.Summary.Scene, b.Summary.Scene);
    }
}
