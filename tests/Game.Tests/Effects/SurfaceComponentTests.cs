/*
 * Checks components that alter materials, images and sprites over time, by running a headless
 * scene and reading the values back. The scrolling tests share one material between two renderers,
 * which tells a change to a renderer's own copy from a change to the shared material. The cooldown
 * and fading tests compare fill and alpha with the share of the set time that has passed.
 */
using System.Numerics;
using DepotDriver.Game.Effects;
using DepotDriver.Platform.Render;
using DepotDriver.Platform.UI;

namespace DepotDriver.Game.Tests.Effects;

/// <summary>The components that change how things look: texture scrollers, RotateUVs, Cooldown, sprite_fading.</summary>
public sealed class SurfaceComponentTests
{
    private sealed record Surfaces(EffectsScene S, Material Shared, MeshRenderer Own, MeshRenderer Other);

    /// <summary>Two renderers over one shared material.</summary>
    private static Surfaces TwoRenderers()
    {
        // Both renderers start without a copy of their own, so HasInstanceMaterial later shows
        // whether a component made one.
        var s = new EffectsScene();
        var shared = new Material("Water");
        var own = s.Object("Pond").AddComponent<MeshRenderer>();
        var other = s.Object("Puddle").AddComponent<MeshRenderer>();
        own.SharedMaterial = shared;
        other.SharedMaterial = shared;
        return new Surfaces(s, shared, own, other);
    }

    [Fact]
    public void ScrollMaterial_OnItsRenderer_ScrollsOnlyThatRenderersCopyUpwards()
    {
        var f = TwoRenderers();
        var scroll = f.S.Object("Scroller").AddComponent<ScrollMaterial>();
        scroll.rend = f.Own;
        scroll.scrollSpeed = 0.05f;

        f.S.Run(2f);

        Assert.True(f.Own.HasInstanceMaterial);
        // Once the renderer has its own copy, SharedMaterial returns that copy, which is why its
        // offset can differ from the one on f.Shared.
        var offset = f.Own.SharedMaterial!.GetTextureOffset("_MainTex");
        Assert.Equal(0f, offset.X);
        // The offset is speed times game time, so two seconds at 0.05 give about 0.1.
        Assert.Equal(f.S.Engine.Time.Now * 0.05f, offset.Y, 5);
        Assert.Equal(Vector2.Zero, f.Shared.TextureOffset);
        Assert.Same(f.Shared, f.Other.SharedMaterial);
    }

    /// <summary>
    /// Example writes to the material it is given without making a copy, so both renderers show the
    /// scroll. It moves down by 0.01 a second, about -0.02 after two.
    /// </summary>
    [Fact]
    public void Example_SharedMaterial_ScrollsEveryUserDownwards()
    {
        var f = TwoRenderers();
        f.S.Object("Mud").AddComponent<Example>().mymat = f.Shared;

        f.S.Run(2f);

        var expected = new Vector2(0f, -f.S.Engine.Time.Now * 0.01f);
        Assert.Equal(expected.Y, f.Shared.TextureOffset.Y, 5);
        Assert.Same(f.Shared, f.Own.SharedMaterial);
        Assert.Same(f.Shared, f.Other.SharedMaterial);
        Assert.False(f.Own.HasInstanceMaterial || f.Other.HasInstanceMaterial);
    }

    [Fact]
    public void RotateUVs_Running_LeavesEveryMaterialAsItWas()
    {
        var f = TwoRenderers();
        // Starting from an uneven offset makes a reset to zero show up as a change.
        f.Shared.TextureOffset = new Vector2(0.25f, 0.5f);
        var uvs = f.Own.SceneObject.AddComponent<RotateUVs>();

        f.S.Run(3f);

        Assert.Equal((10f, new Vector2(0.5f, 0.5f)), (uvs.rotateSpeed, uvs.pivot));
        Assert.Equal(new Vector2(0.25f, 0.5f), f.Shared.TextureOffset);
        Assert.Equal(Vector2.One, f.Shared.TextureScale);
        Assert.False(f.Own.HasInstanceMaterial);
    }

    /// <summary>Cooling down, time scale, seconds run and the fill then.</summary>
    public static TheoryData<bool, float, float, float> Fills => new()
    {
        { true, 1f, 15f, 0.5f },
        { true, 1f, 30f, 1f },
        { true, 1f, 45f, 1f },
        { true, 0f, 10f, 0f },
        { false, 1f, 10f, 0f },
    };

    /// <summary>
    /// An empty image takes 30 seconds to fill, so 15 give 0.5 and 45 still give 1. With time
    /// stopped or coolingDown off it stays empty.
    /// </summary>
    [Theory]
    [MemberData(nameof(Fills))]
    public void Cooldown_FromEmpty_FillsOverWaitTimeWhileCoolingDown(bool coolingDown, float timeScale, float seconds, float fill)
    {
        var s = new EffectsScene();
        var image = s.Object("Fill").AddComponent<Image>();
        image.FillAmount = 0f;
        var cooldown = s.Object("Timer").AddComponent<Cooldown>();
        cooldown.cooldown = image;
        cooldown.coolingDown = coolingDown;
        s.Engine.Time.TimeScale = timeScale;

        s.Run(seconds);

        Assert.Equal(fill, image.FillAmount, 2);
    }

    [Fact]
    public void SpriteFading_LifeSpanTwo_HalfFadedAfterOneSecondAndGoneWhenLifeRunsOut()
    {
        var s = new EffectsScene(1f / 50f);
        var obj = s.Object("Puff");
        var sprite = obj.AddComponent<SpriteRenderer>();
        sprite.Color = new Color(0.2f, 0.4f, 0.6f, 1f);
        var fading = obj.AddComponent<sprite_fading>();
        fading.lifeSpan = 2f;

        s.Run(1f);
        var half = sprite.Color;
        var lastShown = fading.alpha;
        // Counts the second already run, 50 frames at this step, so the total covers the sprite's
        // whole life.
        var frames = 50;
        // The limit of 200 ends the loop if the object is never destroyed, and the range check
        // below then fails.
        while (obj.IsAlive && frames < 200)
        {
            // Read before the step, since that step may destroy the object and the last alpha
            // shown is what counts.
            lastShown = fading.alpha;
            s.Step();
            frames++;
        }

        Assert.Equal(0.5f, half.A, 2);
        // Compared exactly, because fading must change alpha alone.
        Assert.Equal((0.2f, 0.4f, 0.6f), (half.R, half.G, half.B));
        // Two seconds at 50 frames are 100; the extra frame allows for rounding in the summed
        // time.
        Assert.InRange(frames, 100, 101);
        // Alpha falls by 1 / 100 = 0.01 a frame, so at most about one frame's fade may be left
        // when the sprite goes.
        Assert.InRange(lastShown, 0f, 0.011f);
    }
}
