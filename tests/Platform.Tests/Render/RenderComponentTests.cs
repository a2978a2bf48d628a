/*
 * Tests the rendering components in a headless host: materials, cameras and viewports, environment
 * settings, animation and camera shake. Host registers one scene from a callback, loads it and
 * steps a frame, and the callbacks pass components out through captured locals. Tests then change
 * component state, advance the host where time matters, and read the results. Screen positions are
 * checked against a 1280 x 720 window.
 */
using System.Numerics;
using DepotDriver.Platform.Hosting;
using DepotDriver.Platform.Render;
using DepotDriver.Platform.Scenes;

namespace DepotDriver.Platform.Tests.Render;

public sealed class RenderComponentTests
{
    /// <summary>
    /// The build callback runs during Load, so locals it assigns are set by the time this returns.
    /// The extra step gives the new components one frame before a test looks at them.
    /// </summary>
    private static HeadlessHost Host(Action<Scene> build)
    {
        var host = new HeadlessHost(new SceneRegistry().Add("s", build)).Load("s");
        host.Step();
        return host;
    }

    [Fact]
    public void Material_InstanceIsMadeOnFirstAccessAndLeavesTheSharedOneAlone()
    {
        var shared = new Material("road", Color.Grey);
        MeshRenderer a = null!, b = null!;
        Host(scene =>
        {
            a = scene.CreateObject("a").AddComponent<MeshRenderer>();
            b = scene.CreateObject("b").AddComponent<MeshRenderer>();
            a.SharedMaterial = shared;
            b.SharedMaterial = shared;
        });

        // Reading Material gives this renderer its own copy, and the offset is written to that
        // copy.
        a.Material.TextureOffset = new Vector2(0, 0.5f);
        // The shared colour changes after the copy was made, which is why a stays grey while b,
        // still on the shared material, turns red.
        shared.Color = Color.Red;

        Assert.Same(a.Material, a.Material);
        // After the first access SharedMaterial on a returns the private copy as well, so it no
        // longer leads to the shared asset.
        Assert.NotSame(shared, a.SharedMaterial);
        Assert.Equal(Vector2.Zero, shared.TextureOffset);
        Assert.Equal(Color.Grey, a.Material.Color);
        Assert.Same(shared, b.SharedMaterial);
        Assert.Equal(Color.Red, b.SharedMaterial!.Color);
    }

    [Fact]
    public void MainCamera_IsTheLiveOneWithTheHighestDepth()
    {
        Camera low = null!, high = null!;
        var host = Host(scene =>
        {
            low = scene.CreateObject("low").AddComponent<Camera>();
            high = scene.CreateObject("high").AddComponent<Camera>();
            high.Depth = 5;
        });

        Assert.Same(high, Camera.FindMain(host.Engine));
        // Deactivating the object takes its camera out of the search, and the lower depth then
        // wins.
        high.SceneObject.SetActive(false);
        Assert.Same(low, Camera.FindMain(host.Engine));
    }

    [Fact]
    public void Camera_WorldToScreenPoint_PutsWhatItLooksAtInTheMiddle()
    {
        Camera cam = null!;
        Host(scene =>
        {
            cam = scene.CreateObject("cam").AddComponent<Camera>();
            cam.Transform.Position = new Vector3(0, 5, -10);
            // The camera is 5 up and looks down its own +Z side at the target, so the target must
            // land at half of 1280 x 720, which is (640, 360).
            cam.Transform.LookAt(new Vector3(0, 0, 10));
        });

        var centre = cam.WorldToScreenPoint(new Vector3(0, 0, 10));
        var right = cam.WorldToScreenPoint(new Vector3(3, 0, 10));

        Assert.Equal(640f, centre.X, 1);
        Assert.Equal(360f, centre.Y, 1);
        Assert.True(centre.Z > 0);
        Assert.True(right.X > 640f, "+X is to the right on screen");
        // Z carries the signed depth. The camera stands at z = -10 facing +Z, so a point at z =
        // -20 is behind it, and callers must check the sign before using X and Y.
        Assert.True(cam.WorldToScreenPoint(new Vector3(0, 5, -20)).Z < 0, "points behind have negative depth");
    }

    [Fact]
    public void MainCamera_PictureInPictureOfHigherDepth_StaysTheFullWindowOne()
    {
        Camera full = null!, inset = null!;
        var host = Host(scene =>
        {
            full = scene.CreateObject("full").AddComponent<Camera>();
            inset = scene.CreateObject("inset").AddComponent<Camera>();
            inset.Depth = 5;
            // A viewport smaller than the window marks this camera as an inset, which outranks its
            // higher depth when the main camera is chosen.
            inset.Viewport = new ViewportRect(0.7f, 0.05f, 0.25f, 0.3f);
        });
        var render = host.Engine.GetSystem<RenderSystem>()!;

        Assert.Same(full, Camera.FindMain(host.Engine));
        // The list runs from low to high depth, so the inset is drawn after the full view and ends
        // up on top.
        Assert.Equal([full, inset], render.CamerasByDepth());
        full.SceneObject.SetActive(false);
        // With no full-window camera live, the inset is accepted as main instead of returning
        // nothing.
        Assert.Same(inset, Camera.FindMain(host.Engine));
    }

    [Fact]
    public void Camera_InViewport_MapsItsViewIntoItsOwnRectangleAndBack()
    {
        Camera cam = null!;
        Host(scene =>
        {
            cam = scene.CreateObject("cam").AddComponent<Camera>();
            cam.Transform.Position = new Vector3(0, 5, -10);
            cam.Transform.LookAt(new Vector3(0, 0, 10));
            cam.Viewport = new ViewportRect(0.5f, 0.5f, 0.5f, 0.5f);
        });

        var centre = cam.WorldToScreenPoint(new Vector3(0, 0, 10));
        // The projected point goes straight back in, so the ray must run through the same world
        // point if the two conversions are inverses.
        var (origin, dir) = cam.ScreenPointToRay(new Vector2(centre.X, centre.Y));

        // The rectangle starts at (640, 360) and is 640 x 360 in size, so its middle is 640 + 320
        // = 960 by 360 + 180 = 540.
        Assert.Equal((640, 360, 640, 360), cam.PixelRect);
        Assert.Equal(960f, centre.X, 1);
        Assert.Equal(540f, centre.Y, 1);
        Assert.Equal(1f, Vector3.Dot(dir, Vector3.Normalize(new Vector3(0, 0, 10) - origin)), 3);
    }

    /// <summary>
    /// In the third case 0.9 x 1280 = 1152 leaves 128 columns, so the requested 640 is cut to 128.
    /// The last case asks for zero size and still gets one pixel each way.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f, 1f, 0, 0, 1280, 720)]
    [InlineData(0.7f, 0.05f, 0.25f, 0.3f, 896, 36, 320, 216)]
    [InlineData(0.9f, 0.9f, 0.5f, 0.5f, 1152, 648, 128, 72)]
    [InlineData(0.5f, 0.5f, 0f, 0f, 640, 360, 1, 1)]
    public void ViewportRect_ToPixels_ClampsToTheWindowAndKeepsAPixel(float x, float y, float w, float h, int px, int py, int pw, int ph)
    {
        Assert.Equal((px, py, pw, ph), new ViewportRect(x, y, w, h).ToPixels(1280, 720));
    }

    [Fact]
    public void Environment_IsPerSceneAndFreshAfterALoad()
    {
        var registry = new SceneRegistry()
            .Add("a", scene => RenderSettings.Of(scene).FogEnd = 99f)
            .Add("b", _ => { });
        var host = new HeadlessHost(registry).Load("a");
        Assert.Equal(99f, RenderSettings.Of(host.Engine).FogEnd);

        host.Load("b");

        Assert.NotEqual(99f, RenderSettings.Of(host.Engine).FogEnd);
    }

    [Fact]
    public void Animator_PlaysTheStateWhoseConditionsHold()
    {
        Animator animator = null!;
        var host = Host(scene =>
        {
            animator = scene.CreateObject("door").AddComponent<Animator>();
            animator.AddState("Idle", new AnimationClip("Idle").Add("", AnimatedProperty.Position, new Keyframe(0, Vector3.Zero)));
            // Both When conditions must hold, so setting Open alone leaves the animator in Idle,
            // which has no conditions.
            animator.AddState("Open", new AnimationClip("Open", loop: false).Add("", AnimatedProperty.Position,
                new Keyframe(0, Vector3.Zero), new Keyframe(1, new Vector3(0, 2, 0)))).When("Open").When("Powered");
        });

        animator.SetBool("Open", true);
        host.RunSeconds(0.5f);
        Assert.Equal("Idle", animator.CurrentState!.Name);

        animator.SetBool("Powered", true);
        // Two seconds outlast the one-second clip, and because it doesn't loop the object rests at
        // its last key, y = 2.
        host.RunSeconds(2f);
        Assert.Equal("Open", animator.CurrentState!.Name);
        Assert.Equal(2f, animator.Transform.LocalPosition.Y, 3);

        // Zero speed freezes clip playback but not the choice of state, so the change back to Idle
        // still happens in one step.
        animator.Speed = 0f;
        animator.SetBool("Open", false);
        host.Step();
        Assert.Equal("Idle", animator.CurrentState!.Name);
    }

    [Fact]
    public void AnimationPlayer_OneShotClip_StopsOnItsLastPose()
    {
        AnimationPlayer player = null!;
        var host = Host(scene =>
        {
            player = scene.CreateObject("crate").AddComponent<AnimationPlayer>();
            player.Clip = new AnimationClip("Lift", loop: false).Add("", AnimatedProperty.Position, new Keyframe(0, Vector3.Zero), new Keyframe(0.5f, Vector3.One));
        });

        // Assigning a clip doesn't start it; Play has to be called.
        Assert.False(player.IsPlaying);
        player.Play();
        host.RunSeconds(1f);

        Assert.False(player.IsPlaying);
        Assert.Equal(Vector3.One, player.Transform.LocalPosition);
    }

    [Fact]
    public void Shake_FadesOnUnscaledTime()
    {
        Camera cam = null!;
        var host = Host(scene => cam = scene.CreateObject("cam").AddComponent<Camera>());
        var render = host.Engine.GetSystem<RenderSystem>()!;
        // With game time stopped, the shake can fade only if it runs on unscaled time.
        host.Engine.Time.TimeScale = 0f;

        host.Engine.Device.Vibrate();
        // A few frames pass so the offset is sampled while the shake is under way.
        host.Step(3);
        var during = render.ShakeOffset(cam);
        host.RunSeconds(1f);

        Assert.NotEqual(Vector3.Zero, during);
        Assert.Equal(Vector3.Zero, render.ShakeOffset(cam));
    }
}
