using System.Numerics;
using DepotDriver.Platform.Core;

namespace DepotDriver.Platform.UI;

/// <summary>
/// Root of a UI tree. Its content is laid out on a reference area of 1280x720 units scaled
/// uniformly to fit the window; the shorter side of the window fixes the scale and the other side
/// gains room. Canvases draw in <see cref="SortOrder"/>, each over the 3D scene.
/// </summary>
public sealed class Canvas : Component
{
    public static readonly Vector2 ReferenceSize = new(1280, 720);

    public int SortOrder { get; set; }

    /// <summary>Canvas units to window pixels.</summary>
    public float Scale => ScaleFor(Engine.Screen.Width, Engine.Screen.Height);

    /// <summary>The whole window in canvas units.</summary>
    public UIRectangle CanvasRect
    {
        get
        {
            var s = Scale;
            return new UIRectangle(Vector2.Zero, new Vector2(Engine.Screen.Width / s, Engine.Screen.Height / s));
        }
    }

    public static float ScaleFor(int width, int height) =>
        Math.Max(0.01f, Math.Min(width / ReferenceSize.X, height / ReferenceSize.Y));

    protected override void OnEnable() => Engine.GetSystem<UISystem>()?.Register(this);

    protected override void OnDisable() => Engine.GetSystem<UISystem>()?.Unregister(this);}
