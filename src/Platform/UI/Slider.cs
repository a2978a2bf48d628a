using System.Numerics;
using DepotDriver.Platform.Render;

namespace DepotDriver.Platform.UI;

/// <summary>A horizontal value picker; drag the handle or click the track.</summary>
public sealed class Slider : Selectable
{
    private float _value;

    public float MinValue { get; set; }

    public float MaxValue { get; set; } = 1f;

    public bool WholeNumbers { get; set; }

    public Color TrackColor { get; set; } = new(0.15f, 0.17f, 0.22f, 0.9f);

    public Color FillColor { get; set; } = Color.FromHex("#F5A623");

    public Color HandleColor { get; set; } = Color.White;

    /// <summary>Actions run with the new value whenever it changes.</summary>
    public List<UIAction> OnValueChanged { get; } = [];

    public float Value
    {
        get => _value;
        set
        {
            var v = Math.Clamp(float.IsNaN(value) ? MinValue : value, MinValue, MaxValue);
            if (WholeNumbers)
                v = MathF.Round(v);
            if (v == _value)
                return;
            _value = v;
            if (SceneObject is not null)
                RunActions(OnValueChanged, v, "OnValueChanged");
        }
    }

    /// <summary>Sets the value without running the actions (restoring a stored setting).</summary>
    public void SetValueWithoutNotify(float value) =>
        _value = Math.Clamp(WholeNumbers ? MathF.Round(value) : value, MinValue, MaxValue);

    /// <summary>The value as a fraction of the range.</summary>
    public float Normalized => MaxValue > MinValue ? (_value - MinValue) / (MaxValue - MinValue) : 0f;

    internal override void PointerDown(Vector2 canvasPoint)
    {
        State = SelectState.Pressed;
        SetFromPoint(canvasPoint);
    }

    internal override void PointerDrag(Vector2 canvasPoint) => SetFromPoint(canvasPoint);

    internal override void PointerUp(bool inside) => State = SelectState.Normal;

    internal override void Submit() { }

    /// <summary>Left and right arrows while focused.</summary>
    internal void Nudge(int direction)
    {
        var step = WholeNumbers ? 1f : (MaxValue - MinValue) / 20f;
        Value += direction * step;
    }

    private void SetFromPoint(Vector2 canvasPoint)
    {
        var rect = Rect.CanvasRect;
        var t = rect.Width > 0 ? Math.Clamp((canvasPoint.X - rect.X) / rect.Width, 0f, 1f) : 0f;
        Value = MinValue + t * (MaxValue - MinValue);
    }
}
