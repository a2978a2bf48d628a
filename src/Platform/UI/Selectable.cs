using DepotDriver.Platform.Core;
using DepotDriver.Platform.Render;

namespace DepotDriver.Platform.UI;

/// <summary>Look of an interactive element in each state.</summary>
public enum SelectState
{
    Normal,
    Highlighted,
    Pressed,
    Disabled,
}

/// <summary>Base of elements that take the pointer and keyboard focus (buttons, sliders).</summary>
public abstract class Selectable : Component
{
    public bool Interactable { get; set; } = true;

    /// <summary>Reached by the arrows and Tab. Controls made for the pointer and touch only (pedals,
    /// a steering wheel) are not, so the arrow keys keep driving instead of moving a focus ring.</summary>
    public bool Navigable { get; set; } = true;

    public SelectState State { get; internal set; }

    /// <summary>Tints multiplied into the element's graphics per state.</summary>
    public Color NormalTint { get; set; } = Color.White;

    public Color HighlightedTint { get; set; } = new(1.08f, 1.08f, 1.08f);

    public Color PressedTint { get; set; } = new(0.78f, 0.78f, 0.78f);

    public Color DisabledTint { get; set; } = new(0.55f, 0.55f, 0.55f, 0.75f);

    /// <summary>Has the keyboard focus.</summary>
    public bool Focused { get; internal set; }

    public Color CurrentTint => !Interactable ? DisabledTint : State switch
    {
        SelectState.Pressed => PressedTint,
        SelectState.Highlighted => HighlightedTint,
        _ => Focused ? HighlightedTint : NormalTint,
    };

    public UIRect Rect => SceneObject.GetComponent<UIRect>() ?? SceneObject.AddComponent<UIRect>();

    internal bool CanInteract => Interactable && IsActiveAndEnabled;

    internal abstract void PointerDown(System.Numerics.Vector2 canvasPoint);

    internal abstract void PointerDrag(System.Numerics.Vector2 canvasPoint);

    internal abstract void PointerUp(bool inside);

    /// <summary>Enter or Space while focused.</summary>
    internal abstract void Submit();

    internal void RunActions(List<UIAction> actions, float value, string what)
    {
        // Actions bound after a click began still run: take a copy so handlers can rebind.
        foreach (var action in actions.ToArray())
        {
            try
            {
                action.Invoke(value);
            }
            catch (Exception ex)
            {
                Engine.ReportFault(this, $"{what} -> {action.Describe()}", ex);
            }
        }
    }
}
