using System.Diagnostics;
using DepotDriver.Platform.Device;
using DepotDriver.Platform.Diagnostics;

namespace DepotDriver.Desktop.Devices;

/// <summary>
/// Hands a checked web address to the system's opener (xdg-open, open, or the Windows shell
/// handler) as a single argument, never through a shell, so nothing in the address can become a
/// command.
/// </summary>
internal sealed class UrlLauncher(Log log, Func<ProcessStartInfo, bool>? start = null)
{
    private readonly Func<ProcessStartInfo, bool> _start = start ?? StartProcess;

    public bool Open(string? address)
    {
        if (!WebAddress.TryValidate(address, out var uri, out var reason))
        {
            log.Warning($"Refused to open '{address}': {reason}.");
            return false;
        }
        var info = StartInfoFor(uri!);
        try
        {
            if (_start(info))
            {
                log.Info($"Opened {uri!.AbsoluteUri}");
                return true;
            }
        }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            log.Warning($"Could not open {uri!.AbsoluteUri}: {ex.Message}");
            return false;
        }
        log.Warning($"Could not open {uri!.AbsoluteUri}: the system opener did not start, or found no browser.");
        return false;
    }

    /// <summary>The opener for this system with the address as its one argument.</summary>
    public static ProcessStartInfo StartInfoFor(Uri uri)
    {
        var info = new ProcessStartInfo { UseShellExecute = false, CreateNoWindow = true };
        if (OperatingSystem.IsWindows())
        {
            info.FileName = "rundll32";
            info.ArgumentList.Add("url.dll,FileProtocolHandler");
        }
        else
        {
            info.FileName = OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        }
        info.ArgumentList.Add(uri.AbsoluteUri);
        return info;
    }

    /// <summary>How long a click on a link may wait for the opener to give up.</summary>
    internal static readonly TimeSpan OpenerGrace = TimeSpan.FromMilliseconds(300);

    /// <summary>Starts the opener. One that finds no browser gives up at once with an error code; one
    /// that has handed the address on is still running, or has ended cleanly. A short wait tells them apart.</summary>
    internal static bool StartProcess(ProcessStartInfo info)
    {
        using var process = Process.Start(info);
        if (process is null)
            return false;
        return !process.WaitForExit(OpenerGrace) || process.ExitCode == 0;
    }
}
