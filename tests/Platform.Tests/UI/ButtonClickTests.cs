/*
 * Checks that clicks on a button run its bound actions, through the same pointer and UI path a
 * host offers. Build makes a receiver and a canvas holding a panel with a button inside, and binds
 * four actions to the button. Tests click by object path or move the pointer by hand, then read
 * the receiver's calls and whether the panel is still active.
 */
using System.Numerics;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Hosting;
using DepotDriver.Platform.Scenes;
using DepotDriver.Platform.UI;

namespace DepotDriver.Platform.Tests.UI;

public sealed class ButtonClickTests
{
    /// <summary>
    /// Its methods take an int, a bool and a string, so the recorded text shows that each argument
    /// type reaches its target intact.
    /// </summary>
    private sealed class Receiver : Behaviour
    {
        public List<string> Calls { get; } = [];

        public void Pick(int n) => Calls.Add($"Pick({n})");

        public void Toggle(bool on) => Calls.Add($"Toggle({on})");

        public void Go(string where) => Calls.Add($"Go({where})");
    }

    private static (HeadlessHost Host, Receiver Receiver, Button Button, SceneObject Panel) Build()
    {
        // The scene callback fills these three locals while the scene loads, before they are
        // returned.
        Receiver receiver = null!;
        Button button = null!;
        SceneObject panel = null!;
        var registry = new SceneRegistry().Add("ui", scene =>
        {
            receiver = scene.CreateObject("Receiver").AddComponent<Receiver>();
            var canvas = scene.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();
            panel = scene.CreateObject("Panel", canvas);
            panel.AddComponent<UIRect>().Anchor(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300, 200));
            panel.AddComponent<Panel>();
            var b = scene.CreateObject("Play", panel);
            b.AddComponent<UIRect>().Anchor(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(120, 40));
            b.AddComponent<Panel>();
            button = b.AddComponent<Button>();
            // The action that hides the panel comes last. It also hides the button, which is the
            // panel's child, so the earlier actions have run by then.
            button.Bind(UIAction.Call(receiver, nameof(Receiver.Pick), 3))
                .Bind(UIAction.Call(receiver, nameof(Receiver.Toggle), true))
                .Bind(UIAction.Call(receiver, nameof(Receiver.Go), "menu"))
                .Bind(UIAction.SetActive(panel, false));
        });
        var host = new HeadlessHost(registry).Load("ui");
        host.Step();
        return (host, receiver, button, panel);
    }

    [Fact]
    public void Click_ByPath_RunsEveryBoundActionInOrder()
    {
        var (host, receiver, _, panel) = Build();

        // The path follows the parent chain from the root, so renaming or moving an object in
        // Build breaks it.
        host.Click("Canvas/Panel/Play");

        Assert.Equal(["Pick(3)", "Toggle(True)", "Go(menu)"], receiver.Calls);
        Assert.False(panel.ActiveSelf, "the SetActive action hid the panel");
    }

    [Fact]
    public void Click_NotInteractable_RunsNothing()
    {
        var (host, receiver, button, panel) = Build();
        button.Interactable = false;

        host.Click("Canvas/Panel/Play");

        Assert.Empty(receiver.Calls);
        // The panel is still shown, so the SetActive action was held back along with the calls.
        Assert.True(panel.ActiveSelf);
    }

    /// <summary>
    /// The two lists exclude each other: a disabled button runs OnRefused alone, and an enabled one
    /// runs its normal actions without it.
    /// </summary>
    [Theory]
    [InlineData(false, "Pick(7)")]
    [InlineData(true, "Pick(3),Toggle(True),Go(menu)")]
    public void Click_RefusedActions_RunOnlyWhileTheButtonCannotBePressed(bool interactable, string calls)
    {
        var (host, receiver, button, _) = Build();
        button.OnRefused.Add(UIAction.Call(receiver, nameof(Receiver.Pick), 7));
        button.Interactable = interactable;

        host.Click("Canvas/Panel/Play");

        Assert.Equal(calls, string.Join(",", receiver.Calls));
    }

    [Fact]
    public void Click_PressInsideReleaseOutside_IsNoClick()
    {
        var (host, receiver, _, _) = Build();
        // The position is taken from the computed layout, so the press lands on the button
        // whatever the window size.
        var centre = host.Engine.GetSystem<UISystem>()!.ScreenRect(host.Get("Canvas/Panel/Play"))!.Value.Center;

        host.Input.SetPointer(centre, true);
        // A frame runs between press and release so the UI sees them as separate states.
        host.Step();
        // (5, 5) is in the window's corner, well away from the centred button.
        host.Input.SetPointer(new Vector2(5, 5), false);
        host.Step();

        Assert.Empty(receiver.Calls);
    }
}
