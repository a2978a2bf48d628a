/*
 * Drives a truck by keys, gamepad, pointer and touch and checks what the HUD shows in return:
 * wheel angle, fading, handbrake light and the set of controls for each mode. The constructor
 * builds ground, truck, camera, controls and HUD and links the last two; xUnit makes a new
 * instance for each test case, so no case inherits another's world. Tests then change the input,
 * run frames and compare the HUD with the controls' last input.
 */
using System.Numerics;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Input;
using DepotDriver.Platform.Tests.Physics;
using DepotDriver.Platform.UI;
using DepotDriver.Platform.Vehicles;

namespace DepotDriver.Platform.Tests.Vehicles;

/// <summary>The on-screen controls as a player sees them while driving by any device.</summary>
public sealed class DrivingHudTests
{
    /// <summary>
    /// At this frame step, Step(60) is one second.
    /// </summary>
    private readonly PhysicsScene _s = new(frameStep: 1f / 60f);
    private readonly DrivingControls _controls;
    private readonly DrivingHud _hud;

    public DrivingHudTests()
    {
        _s.Ground();
        var truck = VehicleFactory.Create(_s.Host.ActiveScene, VehicleKind.Truck, BoxModels.For(VehicleKind.Truck), new Vector3(0f, 1.2f, 0f), Quaternion.Identity);
        var camObj = _s.Engine.CreateObject("ZORCamera");
        camObj.AddComponent<VehicleCamera>().SetTarget(truck);
        camObj.AddComponent<Platform.Render.Camera>();
        _controls = _s.Engine.CreateObject("Controls").AddComponent<DrivingControls>();
        _hud = DrivingHud.Create(_s.Host.ActiveScene);
        _controls.Hud = _hud;
        // One frame before any test, so that the controls have a place on the screen when Centre
        // asks for it.
        _s.Host.Step();
    }

    /// <summary>
    /// Throws if the object has no screen rectangle, so a touch is not aimed at a made-up point.
    /// </summary>
    private Vector2 Centre(SceneObject obj) => _s.Engine.GetSystem<UISystem>()!.ScreenRect(obj)!.Value.Center;

    [Fact]
    public void Wheel_FollowsKeyboardSteering_WithoutSteeringItself()
    {
        _s.Host.Input.SetKey(Key.Right, true);
        _s.Host.Step(60);
        Assert.Equal(1f, _controls.Last.Steer);
        Assert.Equal(_hud.Wheel!.MaxAngle, _hud.Wheel.Angle, 1);
        // The drawn face must carry the same angle as the wheel, not just the wheel's own value.
        Assert.Equal(_hud.Wheel.Angle, _hud.Wheel.Face!.Rotation);
        Assert.True(_s.Engine.GetSystem<UISystem>()!.Focused is null, "the arrows drive; they move no focus onto the controls");

        _s.Host.Input.SetKey(Key.Right, false);
        _s.Host.Step(60);
        // If the turned wheel counted as input, its angle would keep the steering on after the key
        // is released.
        Assert.Equal(0f, _controls.Last.Steer);
        Assert.Equal(0f, _hud.Wheel.Angle);
    }

    [Theory]
    [InlineData("keyboard")]
    [InlineData("gamepad")]
    public void Controls_FadeWhileKeysOrAPadDrive_AndReturnOnThePointer(string device)
    {
        if (device == "keyboard")
            _s.Host.Input.SetKey(Key.Up, true);
        else
        {
            _s.Host.Input.Gamepad.Connected = true;
            _s.Host.Input.Gamepad.RightTrigger = 0.8f;
        }
        // The controls stay for PointerSeconds without a pointer, then take FadeSeconds to fade;
        // the extra 0.1 s covers rounding to whole frames.
        _s.Host.RunSeconds(DrivingHud.PointerSeconds + DrivingHud.FadeSeconds + 0.1f);
        Assert.Equal(DrivingHud.FadedOpacity, _hud.Opacity);
        var face = _hud.Wheel!.Face!;
        // Opacity is only a number on the HUD, so the wheel picture's own alpha is checked to show
        // that it is applied.
        Assert.True(face.Color.A < 0.2f, $"wheel alpha {face.Color.A}");

        // Moving the pointer is enough to bring the controls back; the button is not pressed.
        _s.Host.Input.SetPointer(new Vector2(600, 300), false);
        _s.Host.RunSeconds(DrivingHud.FadeSeconds + 0.1f);
        Assert.Equal(1f, _hud.Opacity);
        Assert.True(face.Color.A > 0.9f, $"wheel alpha {face.Color.A}");
    }

    [Fact]
    public void Controls_TouchBringsThemBack()
    {
        _s.Host.Input.SetKey(Key.Left, true);
        _s.Host.RunSeconds(DrivingHud.PointerSeconds + 1f);
        Assert.Equal(DrivingHud.FadedOpacity, _hud.Opacity);
        _s.Host.Input.SetKey(Key.Left, false);
        // The touch lands on a faded pedal and must do both jobs: restore the HUD and give full
        // throttle.
        _s.Host.Input.Touches.Add(Centre(_hud.WheelGas!.SceneObject));
        _s.Host.RunSeconds(DrivingHud.FadeSeconds + 0.1f);
        Assert.Equal(1f, _hud.Opacity);
        Assert.Equal(1f, _controls.Last.Throttle);
    }

    [Fact]
    public void Handbrake_ShowsForAnyDevice_AndItsButtonHoldsIt()
    {
        _s.Host.Input.SetKey(Key.Up, true);
        // The HUD is faded first, so the lit handbrake can be seen to stand out from it.
        _s.Host.RunSeconds(DrivingHud.PointerSeconds + DrivingHud.FadeSeconds + 0.1f);
        _s.Host.Input.SetKey(Key.Space, true);
        _s.Host.Step();
        Assert.True(_hud.HandbrakeShown);
        Assert.True(_hud.Handbrake!.SceneObject.GetComponent<Image>()!.Color.A > 0.7f, "a lit handbrake shows through the fade");
        _s.Host.Input.SetKey(Key.Up, false);
        _s.Host.Input.SetKey(Key.Space, false);
        // Both keys are up, so the light must go out before the touch below can prove that the
        // button turns it on.
        _s.Host.Step();
        Assert.False(_hud.HandbrakeShown);

        _s.Host.Input.Touches.Add(Centre(_hud.Handbrake!.SceneObject));
        _s.Host.Step();
        Assert.Equal(1f, _controls.Last.Handbrake);
        Assert.True(_hud.HandbrakeShown);
    }

    [Fact]
    public void Modes_DrawDifferentControls()
    {
        static HashSet<string> Pictures(SceneObject set)
        {
            var images = new List<Image>();
            // Inactive children are included because only one of the two sets is shown at a time.
            // Images without a texture are skipped, so plain panels do not count as a shared
            // picture.
            set.GetComponentsInChildren(images, includeInactive: true);
            return [.. images.Where(i => i.Texture is not null).Select(i => i.Texture!.Name)];
        }

        Assert.Contains(ControlArt.Wheel.Name, Pictures(_hud.WheelSet!));
        Assert.Contains(ControlArt.Arrow.Name, Pictures(_hud.ButtonSet!));
        Assert.Empty(Pictures(_hud.WheelSet!).Intersect(Pictures(_hud.ButtonSet!)));
        DrivingControls.MobileControlMode = DrivingControls.TouchButtonsMode;
        // A changed mode swaps the visible set when the next frame runs.
        _s.Host.Step();
        Assert.True(_hud.ButtonSet!.ActiveSelf && !_hud.WheelSet!.ActiveSelf);
    }
}
