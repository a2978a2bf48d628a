/*
 * Pins the rule that a key or pad control belongs to one action at a time, in the defaults and
 * after a swap. A new InputBindings starts from the defaults, so each test changes its own copy.
 */
using DepotDriver.Platform.Input;

namespace DepotDriver.Platform.Tests.Input;

public sealed class InputBindingsTests
{
    [Fact]
    public void SwapKey_KeyOfAnotherAction_MovesItAndGivesThatActionTheOldKey()
    {
        var b = new InputBindings();

        // Throttle starts with W and Up, and Camera with C. Taking C hands the displaced W to
        // Camera, so neither action loses a key.
        b.SwapKey(InputAction.Throttle, 0, Key.C);

        Assert.Equal(new ActionBinding(Key.C, Key.Up, PadControl.RightTrigger), b[InputAction.Throttle]);
        Assert.Equal(Key.W, b[InputAction.Camera].First);
        // OwnerOf leaves out the action it is given, so null means that no other action holds the
        // key.
        Assert.Null(b.OwnerOf(Key.C, InputAction.Throttle));
    }

    [Fact]
    public void SwapKey_KeyOfTheSameActionsOtherSlot_SwapsTheSlots()
    {
        var b = new InputBindings();

        b.SwapKey(InputAction.Throttle, 0, Key.Up);

        Assert.Equal(new ActionBinding(Key.Up, Key.W, PadControl.RightTrigger), b[InputAction.Throttle]);
    }

    [Fact]
    public void ResetToDefaults_AfterChanges_RestoresEveryAction()
    {
        var b = new InputBindings();
        b.SwapKey(InputAction.Brake, 1, Key.Space);
        b.SwapPad(InputAction.Pause, PadControl.South);

        b.ResetToDefaults();

        Assert.True(b.IsDefault);
    }

    [Fact]
    public void Default_NoKeyDoesTwoThings()
    {
        var b = new InputBindings();

        foreach (var a in InputBindings.All)
        {
            foreach (var k in b[a].Keys())
                Assert.Null(b.OwnerOf(k, a));
            Assert.Null(b.OwnerOf(b[a].Pad, a));
        }
    }
}
