using DepotDriver.Platform.Core;
using DepotDriver.Platform.Render;

namespace DepotDriver.Platform.UI;

/// <summary>Base of everything drawn on a canvas. A raycast target catches the pointer, so
/// elements underneath it do not get the click.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    public bool RaycastTarget { get; set; } = true;

    public UIRect Rect => SceneObject.GetComponent<UIRect>() ?? SceneObject.AddComponent<UIRect>();
}
