using System.Numerics;
using DepotDriver.Platform.Core;

namespace DepotDriver.Platform.Render;

/// <summary>
/// A view of the scene from its object's position, looking along the object's forward (+Z) axis
/// with its up (+Y) axis up. Every live camera draws each frame into its <see cref="Viewport"/>,
/// lowest <see cref="Depth"/> first, so a small camera of higher depth shows as a picture in the
/// picture; the full-window camera with the highest depth is the main camera.
/// </summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearClip { get; set; } = 0.3f;

    public float FarClip { get; set; } = 1000f;

    /// <summary>A box the host keeps inside the sun's shadow map whatever the camera looks at (the
    /// vehicle a chase camera follows, which a cab view has behind it); null when none.</summary>
    public Bounds? ShadowFocus { get; set; }

    /// <summary>Drawing order among cameras; the highest draws last, on top.</summary>
    public float Depth { get; set; }

    public CameraClear Clear { get; set; } = CameraClear.Skybox;

    /// <summary>Where in the window it draws; the whole window by default.</summary>
    public ViewportRect Viewport { get; set; } = ViewportRect.Full;

    public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f);

    /// <summary>Draws the scene's UI canvases over its picture (only the main camera's draw).</summary>
    public bool DrawsUI { get; set; } = true;

    /// <summary>The highest-depth live camera of <paramref name="engine"/>, or null when none is live.</summary>
    public static Camera? FindMain(Engine engine) => engine.GetSystem<RenderSystem>()?.MainCamera;

    /// <summary>World to camera space: +X right, +Y up, +Z forward (the engine's left-handed axes).</summary>
    public Matrix4x4 ViewMatrix
    {
        get
        {
            var world = Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position + (Engine.GetSystem<RenderSystem>()?.ShakeOffset(this) ?? Vector3.Zero));
            Matrix4x4.Invert(world, out var view);
            return view;
        }
    }

    /// <summary>Window position in pixels (origin top-left) of a world point, with the distance in
    /// front of the camera as Z; Z is negative for points behind it.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var (x, y, w, h) = PixelRect;
        var p = Vector3.Transform(world, ViewMatrix);
        var aspect = w / (float)h;
        var tan = MathF.Tan(FieldOfView * MathUtil.Deg2Rad * 0.5f);
        var z = MathF.Abs(p.Z) < 1e-6f ? 1e-6f : p.Z;
        var ndcX = p.X / (z * tan * aspect);
        var ndcY = p.Y / (z * tan);
        return new Vector3(x + (ndcX + 1f) * 0.5f * w, y + (1f - ndcY) * 0.5f * h, p.Z);
    }

    /// <summary>Ray from the camera through a window pixel: origin and unit direction in world space.</summary>
    public (Vector3 Origin, Vector3 Direction) ScreenPointToRay(Vector2 pixel)
    {
        var (x, y, w, h) = PixelRect;
        var aspect = w / (float)h;
        var tan = MathF.Tan(FieldOfView * MathUtil.Deg2Rad * 0.5f);
        var ndcX = (pixel.X - x) / w * 2f - 1f;
        var ndcY = 1f - (pixel.Y - y) / h * 2f;
        var local = Vector3.Normalize(new Vector3(ndcX * tan * aspect, ndcY * tan, 1f));
        return (Transform.Position, Vector3.Transform(local, Transform.Rotation));
    }

    /// <summary>The viewport in window pixels.</summary>
    public (int X, int Y, int Width, int Height) PixelRect => Viewport.ToPixels(Math.Max(1, Engine.Screen.Width), Math.Max(1, Engine.Screen.Height));

    protected override void OnEnable() => Engine.GetSystem<RenderSystem>()?.Add(this);

    protected override void OnDisable() => Engine.GetSystem<RenderSystem>()?.Remove(this);
}
