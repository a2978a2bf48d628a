/*
 * Answers the game's device requests on the desktop. Vibrate starts a rumble and notes how long it
 * should last, and Update, which the host must keep calling with the elapsed seconds, counts that
 * down and switches the motors off. Quit closes nothing itself: it sets a flag for the host to
 * read.
 */
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Device;
using DepotDriver.Platform.Diagnostics;
using DepotDriver.Platform.Render;
using Raylib_cs;

namespace DepotDriver.Desktop.Devices;

/// <summary>The desktop's device: camera shake plus gamepad rumble, the system browser, quitting.</summary>
internal sealed class DesktopDevice(Engine engine, Log log) : IDeviceService
{
    private readonly UrlLauncher _urls = new(log);
    /// <summary>
    /// Seconds of rumble remaining; zero or less means there is nothing to stop.
    /// </summary>
    private float _rumbleLeft;

    public string PackageIdentifier => HeadlessDevice.GamePackageIdentifier;

    public bool QuitRequested { get; private set; }

    public void Vibrate()
    {
        engine.GetSystem<RenderSystem>()?.Shake(DeviceFeedback.ShakeSeconds, DeviceFeedback.ShakeMagnitude);
        if (Raylib.IsGamepadAvailable(0))
        {
            Raylib.SetGamepadVibration(0, DeviceFeedback.RumbleStrength, DeviceFeedback.RumbleStrength, DeviceFeedback.RumbleSeconds);
            // Set rather than added, so a second Vibrate during a rumble restarts the countdown.
            _rumbleLeft = DeviceFeedback.RumbleSeconds;
        }
    }

    public bool OpenUrl(string? address) => _urls.Open(address);

    public void Quit()
    {
        log.Info("Quit requested.");
        QuitRequested = true;
    }

    public void DebugLog(string message) => log.Debug(message);

    /// <summary>Ends a rumble whose time is up (not every pad stops by itself).</summary>
    public void Update(float hostDelta)
    {
        if (_rumbleLeft <= 0f)
            return;
        _rumbleLeft -= hostDelta;
        if (_rumbleLeft <= 0f && Raylib.IsGamepadAvailable(0))
            Raylib.SetGamepadVibration(0, 0f, 0f, 0f);
    }
}
