using DepotDriver.Game.Ui;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Frames;
using DepotDriver.Platform.UI;
using DepotDriver.Platform.Vehicles;

namespace DepotDriver.Game.Mission;

/// <summary>
/// The HUD's live read-outs: the countdown (minutes and seconds left, red in the last 15 s) and the
/// speed of the vehicle being driven. Texts come from tables made once, so a frame allocates nothing.
/// </summary>
public sealed class LevelReadout : Behaviour
{
    private const int MaxSeconds = 3600;
    private const int MaxSpeed = 250;
    private const int WarningSeconds = 15;

    private static readonly Lazy<string[]> ClockTexts = new(() =>
        [.. Enumerable.Range(0, MaxSeconds + 1).Select(s => $"{s / 60}:{s % 60:00}")]);

    private static readonly Lazy<string[]> SpeedTexts = new(() =>
        [.. Enumerable.Range(0, MaxSpeed + 1).Select(v => $"{v} km/h")]);

    private static readonly Lazy<string[]> MphTexts = new(() =>
        [.. Enumerable.Range(0, MaxSpeed + 1).Select(v => $"{v} mph")]);

    public Game_Controller? Controller { get; set; }

    public Label? Countdown { get; set; }

    public Label? Speed { get; set; }

    /// <summary>The cameras whose followed vehicle is the one being driven (follow camera, plane camera).</summary>
    public VehicleCamera[] Cameras { get; set; } = [];

    private int _shownSeconds = -1;
    private int _shownSpeed = -1;

    protected override void Update()
    {
        if (Controller is not null && Countdown is not null)
        {
            var seconds = Math.Clamp((int)MathF.Ceiling(Controller.TimeLeft), 0, MaxSeconds);
            if (seconds != _shownSeconds)
            {
                _shownSeconds = seconds;
                Countdown.Text = ClockTexts.Value[seconds];
                Countdown.Color = seconds <= WarningSeconds ? MenuTheme.Danger : MenuTheme.Text;
            }
        }
        if (Speed is not null && Driven() is { } v)
        {
            // In the player's unit; the unit may change from one frame to the next (the settings page).
            var mph = Engine.Display.Options.SpeedUnit == SpeedUnit.Mph;
            var value = Math.Clamp(Engine.Display.Options.ShowSpeed(v.SpeedKmh).Value, 0, MaxSpeed);
            var shown = mph ? -2 - value : value;
            if (shown != _shownSpeed)
            {
                _shownSpeed = shown;
                Speed.Text = (mph ? MphTexts : SpeedTexts).Value[value];
            }
        }
    }

    private VehicleController? Driven()
    {
        foreach (var cam in Cameras)
        {
            if (cam.IsActiveAndEnabled && cam.PlayerVehicle is { } v && Exists(v))
                return v;
        }
        return null;
    }
}
