/*
 * Opens the gameplay scene on an empty in-memory store and checks that both ways out, Escape and
 * the card's Back button, reach the main menu without a fault.
 */
using DepotDriver.Platform.Hosting;
using DepotDriver.Platform.Input;
using DepotDriver.Platform.Preferences;

namespace DepotDriver.Game.Tests.Flow;

public sealed class UnbuiltLevelTests
{
    [Theory]
    [InlineData("gameplay", false)]
    [InlineData("gameplay", true)]
    public void LevelScene_NotYetBuilt_LeadsBackToTheMenu(string scene, bool useEscape)
    {
        Prefs.Store = new MemoryPreferenceStore();
        var host = new HeadlessHost(DepotDriver.Game.Scenes.GameScenes.CreateRegistry());
        host.Load(scene);
        host.Step();
        if (useEscape)
            host.PressKey(Key.Escape);
        else
            host.Click("Canvas/Screen/Card/Back");
        // The scene change asked for by the input takes effect during this frame.
        host.Step();
        Assert.Equal("mainmenu", host.ActiveScene.Name);
        Assert.Equal(0, host.Engine.FaultCount);
    }
}
