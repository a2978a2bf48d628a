using System.Diagnostics;
using DepotDriver.Desktop.Devices;
using DepotDriver.Platform.Diagnostics;

namespace DepotDriver.Desktop.Tests.Devices;

public sealed class UrlLauncherTests
{
    private readonly Log _log = new() { Capture = true, ConsoleLevel = null };
    private readonly List<ProcessStartInfo> _started = [];

    private UrlLauncher Launcher() => new(_log, info =>
    {
        _started.Add(info);
        return true;
    });

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("javascript:alert(1)")]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://example.com/file")]
    [InlineData("mailto:someone@example.com")]
    [InlineData("/store/apps/details?id=x")]
    [InlineData("example.com/page")]
    [InlineData("http://x; rm -rf /")]
    [InlineData("http://example.com/$(reboot)\"")]
    [InlineData("https://example.com/a b")]
    [InlineData("https://example.com/\nsecond-line")]
    [InlineData("http://user:secret@example.com/")]
    [InlineData("http:///no-host")]
    public void Open_UnsafeOrNonWebAddress_IsRefusedLoggedAndNotStarted(string? address)
    {
        var opened = Launcher().Open(address);

        Assert.False(opened);
        Assert.Empty(_started);
        Assert.True(_log.Contains("Refused to open", LogLevel.Warning), "a refusal is logged as a warning");
    }

    [Theory]
    [InlineData("https://store.example.com/store/apps/details?id=io.depotdriver.game")]
    [InlineData("http://example.com/2019/02/privacy-policy.html")]
    public void Open_WebAddress_StartsTheOpenerWithItAsTheOnlyArgumentAndNoShell(string address)
    {
        var opened = Launcher().Open(address);

        Assert.True(opened);
        var info = Assert.Single(_started);
        Assert.False(info.UseShellExecute);
        Assert.Equal(new Uri(address).AbsoluteUri, info.ArgumentList[^1]);
        Assert.Empty(info.Arguments);
        if (OperatingSystem.IsLinux())
            Assert.Equal(["xdg-open", address], [info.FileName, info.ArgumentList.Single()]);
    }

    /// <summary>Stand-ins for the opener: one that gives up with an error (no browser), one that ends
    /// cleanly, one still running when the wait ends (a browser in the foreground).</summary>
    [Theory]
    [InlineData("false", "", false)]
    [InlineData("true", "", true)]
    [InlineData("sleep", "3", true)]
    public void StartProcess_OpenerThatGivesUpAtOnce_CountsAsNotOpened(string program, string argument, bool opened)
    {
        if (!OperatingSystem.IsLinux())
            return;
        var info = new ProcessStartInfo(program) { UseShellExecute = false };
        if (argument.Length > 0)
            info.ArgumentList.Add(argument);
        Assert.Equal(opened, UrlLauncher.StartProcess(info));
    }

    [Fact]
    public void Open_OpenerFailsToStart_ReturnsFalseAndLogs()
    {
        var launcher = new UrlLauncher(_log, _ => throw new System.ComponentModel.Win32Exception("no such file"));

        Assert.False(launcher.Open("https://example.com/"));
        Assert.True(_log.Contains("Could not open", LogLevel.Warning));
    }
}
