namespace DepotDriver.Platform.Device;

/// <summary>
/// The device and the application around the game: vibration, the system browser, quitting and
/// the app's identity. The host provides it (<see cref="Core.Engine.Device"/>); every call comes from
/// the main thread.
/// </summary>
public interface IDeviceService
{
    /// <summary>The app's package identifier, as store links use it.</summary>
    string PackageIdentifier { get; }

    /// <summary>Set once <see cref="Quit"/> was called; the host closes at the end of the frame.</summary>
    bool QuitRequested { get; }

    /// <summary>A short buzz: a camera shake and, where a gamepad can rumble, a rumble.</summary>
    void Vibrate();

    /// <summary>Opens <paramref name="address"/> in the system's browser. Only absolute http and https
    /// addresses are opened; anything else is refused, logged, and false is returned.</summary>
    bool OpenUrl(string? address);

    /// <summary>Asks the application to end after this frame.</summary>
    void Quit();

    /// <summary>A line in the debug log.</summary>
    void DebugLog(string message);

    /// <summary>Once a frame, after the engine's frame, with the host time it lasted: ends timed
    /// effects such as a rumble.</summary>
    void Update(float hostDelta);
}
