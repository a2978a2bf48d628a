using DepotDriver.Game.Menu;

namespace DepotDriver.Game.Scenes.Menu;

/// <summary>The hosts and identifiers behind the menu's web links, as the scene sets them.</summary>
internal static class MenuLinkSettings
{
    public const string StoreHost = "play.google.com";
    public const string DeveloperId = "7303187612447718240";

    // The game has no web site of its own, so Privacy shows the game's own page.
    public const string PrivacyHost = "";
    public const string AdAppId = "io.depotdriver.forklift";

    public static void Apply(Main_Menu_Controller menu)
    {
        menu.StoreHost = StoreHost;
        menu.DeveloperId = DeveloperId;
        menu.PrivacyHost = PrivacyHost;
        menu.AdAppId = AdAppId;
    }
}
