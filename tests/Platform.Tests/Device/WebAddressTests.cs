/*
 * Checks which addresses WebAddress lets through and that the headless device applies the same
 * rule before it records an opened address.
 */
using DepotDriver.Platform.Device;
using DepotDriver.Platform.Diagnostics;

namespace DepotDriver.Platform.Tests.Device;

public sealed class WebAddressTests
{
    /// <summary>
    /// Covers missing input, schemes other than http and https, addresses without a scheme,
    /// characters such as spaces, backticks and tabs, and a user name with password. A refusal
    /// leaves the uri null and always gives a reason.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("javascript:alert(document.cookie)")]
    [InlineData("JAVASCRIPT:alert(1)")]
    [InlineData("file:///home/user/.ssh/id_rsa")]
    [InlineData("data:text/html,<script>x</script>")]
    [InlineData("relative/page.html")]
    [InlineData("//example.com/protocol-relative")]
    [InlineData("http://x; rm -rf ~")]
    [InlineData("https://example.com/`id`")]
    [InlineData("https://example.com/\tx")]
    [InlineData("http://admin:pw@example.com")]
    public void TryValidate_NotAPlainWebAddress_IsRefusedWithAReason(string? address)
    {
        Assert.False(WebAddress.TryValidate(address, out var uri, out var reason));
        Assert.Null(uri);
        Assert.NotEmpty(reason);
    }

    /// <summary>
    /// The scheme may be in capitals, and a port, query, percent escape and fragment are all
    /// allowed.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/store/apps/details?id=io.depotdriver.game")]
    [InlineData("HTTP://EXAMPLE.COM/")]
    [InlineData("https://example.com:8443/a?b=c&d=%20e#f")]
    public void TryValidate_AbsoluteHttpOrHttps_IsAccepted(string address) =>
        Assert.True(WebAddress.TryValidate(address, out _, out _));

    /// <summary>
    /// The prefix adds 20 characters to a run of MaxLength, so the address is over the limit by
    /// exactly that much.
    /// </summary>
    [Fact]
    public void TryValidate_OverlongAddress_IsRefused() =>
        Assert.False(WebAddress.TryValidate("https://example.com/" + new string('a', WebAddress.MaxLength), out _, out _));

    [Fact]
    public void HeadlessDevice_RecordsOnlyAcceptedAddresses()
    {
        // Capture keeps the entries so that the test can search them, and a null ConsoleLevel is
        // set alongside it.
        var log = new Log { Capture = true, ConsoleLevel = null };
        var device = new HeadlessDevice(log);

        device.OpenUrl("file:///etc/passwd");
        device.OpenUrl("https://example.com/privacy");

        Assert.Equal(["https://example.com/privacy"], device.OpenedUrls);
        Assert.True(log.Contains("Refused to open 'file:///etc/passwd'", LogLevel.Warning));
        Assert.Equal("io.depotdriver.game", device.PackageIdentifier);
    }
}
