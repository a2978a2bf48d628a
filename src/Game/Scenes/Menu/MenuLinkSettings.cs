using System.Reflection;
using DepotDriver.Game.Menu;

namespace DepotDriver.Game.Scenes.Menu;

/// <summary>
/// The hosts and identifiers behind the menu's web links, from the build's properties (see
/// Game.csproj). None is set unless the publisher sets it: the game has no store page or web site
/// of its own, and an address made up here would send players to a stranger's page.
/// </summary>
internal static class MenuLinkSettings
{
    public static readonly string StoreHost = Metadata("Depot.StoreHost");
    public static readonly string AppId = Metadata("Depot.AppId");
    public static readonly string DeveloperId = Metadata("Depot.DeveloperId");
    public static readonly string AdAppId = Metadata("Depot.AdAppId");
    public static readonly string PrivacyHost = Metadata("Depot.PrivacyHost");

    public static void Apply(Main_Menu_Controller menu)
    {
        menu.StoreHost = StoreHost;
        menu.AppId = AppId;
        menu.DeveloperId = DeveloperId;
        menu.PrivacyHost = PrivacyHost;
        menu.AdAppId = AdAppId;
    }

    private static string Metadata(string key) =>
        typeof(MenuLinkSettings).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .FirstOrDefault(a => a.Key == key)?.Value?.Trim() ?? "";
}
