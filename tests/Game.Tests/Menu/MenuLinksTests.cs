/*
 * Checks the web addresses MenuLinks builds for an app page, a developer page and the privacy
 * policy, and that it gives null when the host or id cannot be used; no scene is opened.
 */
using DepotDriver.Game.Menu;

namespace DepotDriver.Game.Tests.Menu;

public sealed class MenuLinksTests
{
    /// <summary>
    /// Characters with a meaning in an address are escaped, so an id such as "a&amp;b=c d/.." stays
    /// one query value. A host carrying a path or a user part gives null, as does a missing host or
    /// id.
    /// </summary>
    [Theory]
    [InlineData("store.example", "io.depotdriver.game", "https://store.example/store/apps/details?id=io.depotdriver.game")]
    [InlineData("store.example", "a&b=c d/..", "https://store.example/store/apps/details?id=a%26b%3Dc%20d%2F..")]
    [InlineData("10.0.0.2", "x", "https://10.0.0.2/store/apps/details?id=x")]
    [InlineData("", "io.depotdriver.game", null)]
    [InlineData(null, "io.depotdriver.game", null)]
    [InlineData("store.example/evil", "x", null)]
    [InlineData("user@store.example", "x", null)]
    [InlineData("store.example", "", null)]
    public void AppPage_BuildsAnEscapedAddressOrNone(string? host, string id, string? expected) =>
        Assert.Equal(expected, MenuLinks.AppPage(host, id));

    [Fact]
    public void DeveloperPage_UsesTheDeveloperPath() =>
        Assert.Equal("https://store.example/store/apps/dev?id=42", MenuLinks.DeveloperPage("store.example", "42"));

    /// <summary>
    /// A blank host counts as none, and a host with a port is turned down as well.
    /// </summary>
    [Theory]
    [InlineData("maker.example", "https://maker.example/2019/02/privacy-policy.html")]
    [InlineData(" ", null)]
    [InlineData("maker.example:8080", null)]
    public void PrivacyPolicy_NeedsAPlainHost(string host, string? expected) =>
        Assert.Equal(expected, MenuLinks.PrivacyPolicy(host));
}
