using DepotDriver.Platform.Core;
using DepotDriver.Platform.Render;
using DepotDriver.Platform.UI;

namespace DepotDriver.Platform.Vehicles;

/// <summary>Names the chase camera's view on screen for a moment each time it changes
/// ("Chase view", "High view", "Cab view", "Top view"), fading out after <see cref="HoldSeconds"/>.</summary>
public sealed class CameraViewBanner : Behaviour
{
    private CameraView _shown;
    private bool _started;
    private float _age = float.MaxValue;

    public Label? Label { get; set; }

    /// <summary>A dark pill behind the words, so they read on a bright sky; fades with them.</summary>
    public Panel? Backdrop { get; set; }

    /// <summary>The camera watched; the scene's first vehicle camera when not set.</summary>
    public VehicleCamera? Camera { get; set; }

    public float HoldSeconds { get; set; } = 1.4f;

    public float FadeSeconds { get; set; } = 0.5f;

    /// <summary>The words shown for a view.</summary>
    public static string NameOf(CameraView view) => view switch
    {
        CameraView.High => "High view",
        CameraView.Bonnet => "Cab view",
        CameraView.TopDown => "Top view",
        _ => "Chase view",
    };

    protected override void Update()
    {
        if (!EngineObject.Exists(Camera))
            Camera = FindObjectOfType<VehicleCamera>();
        if (Label is null || Camera is null)
            return;
        if (!_started || Camera.View != _shown)
        {
            // The first view is the one the level starts in: no need to announce it.
            if (_started)
            {
                Label.Text = NameOf(Camera.View);
                _age = 0f;
            }
            _shown = Camera.View;
            _started = true;
        }
        _age += Time.UnscaledDeltaTime;
        var alpha = _age < HoldSeconds ? 1f : Math.Clamp(1f - (_age - HoldSeconds) / FadeSeconds, 0f, 1f);
        Label.Color = Label.Color.WithAlpha(alpha);
        Label.ShadowColor = new Color(0f, 0f, 0f, 0.6f * alpha);
        if (Backdrop is not null)
            Backdrop.Color = Backdrop.Color.WithAlpha(0.5f * alpha);
    }
}
