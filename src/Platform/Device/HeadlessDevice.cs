using DepotDriver.Platform.Core;
using DepotDriver.Platform.Diagnostics;
using DepotDriver.Platform.Render;

namespace DepotDriver.Platform.Device;

/// <summary>
/// The device of a run with no window: it opens nothing, but applies the same address rule as the
/// desktop and records what it was asked, for tests.
/// </summary>
public sealed class HeadlessDevice(Log log, RenderSystem? render = null) : IDeviceService
{
    public const string GamePackageIdentifier = "io.depotdriver.game";

    public string PackageIdentifier => GamePackageIdentifier;

    public bool QuitRequested { get; private set; }

    public int VibrateCount { get; private set; }

    /// <summary>Addresses that passed the rule and would have been opened.</summary>
    public List<string> OpenedUrls { get; } = [];

    /// <summary>Acts as a system with no browser: addresses pass the rule but do not open.</summary>
    public bool NoBrowser { get; set; }

    public void Vibrate()
    {
        VibrateCount++;
        render?.Shake(DeviceFeedback.ShakeSeconds, DeviceFeedback.ShakeMagnitude);
    }

    public bool OpenUrl(string? address)
    {
        if (!WebAddress.TryValidate(address, out var uri, out var reason))
        {
            log.Warning($"Refused to open '{address}': {reason}.");
            return false;
        }
        if (NoBrowser)
        {
            log.Warning($"Could not open {uri!.AbsoluteUri}: no browser.");
            return false;
        }
        OpenedUrls.Add(uri!.AbsoluteUri);
        log.Info($"Would open {uri.AbsoluteUri}");
        return true;
    }

    public void Quit() => QuitRequested = true;

    public void DebugLog(string message) => log.Debug(message);

    public void Update(float hostDelta)
    {
    }

    /// <summary>Installs a headless device on <paramref name="engine"/>.</summary>
    public static HeadlessDevice For(Engine engine) => new(engine.Log, engine.GetSystem<RenderSystem>());
}
