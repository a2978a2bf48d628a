using DepotDriver.Game.Menu;
using DepotDriver.Game.Names;
using DepotDriver.Game.Scenes;
using DepotDriver.Platform.Ads;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Device;
using DepotDriver.Platform.Hosting;
using DepotDriver.Platform.Preferences;
using DepotDriver.Platform.UI;

namespace DepotDriver.Game.Tests.Menu;

/// <summary>
/// The real main menu scene (see <see cref="SceneFixture"/>): stored values and return flags in
/// <c>prefs</c>, an ad service in <c>before</c>.
/// </summary>
internal sealed class MenuHost : SceneFixture
{
    private MenuHost(Opened opened)
        : base(opened)
    {
    }

    public Main_Menu_Controller Menu => Engine.FindObjectOfType<Main_Menu_Controller>()!;

    public MenuChoices Choices => Host.Get<MenuChoices>("MenuController");

    public HeadlessDevice Device => (HeadlessDevice)Engine.Device;

    public static MenuHost Start(Action<IPreferenceStore>? prefs = null, Action<HeadlessHost>? before = null) =>
        new(Open(SceneNames.MainMenu, prefs, before));

    /// <summary>Creates and starts the ad service as the splash does, with house adverts.</summary>
    public static void StartAds(HeadlessHost host)
    {
        var ads = AdService.Instance(host.Engine);
        ads.Configure(new AdSettings
        {
            AppId = "app", TopLeftBannerUnit = "tl", TopRightBannerUnit = "tr", BottomLeftBannerUnit = "bl",
            BottomRightBannerUnit = "br", InterstitialUnit = "full", RewardedUnit = "reward", VideoGameId = "video",
        });
        ads.UseHouseAdverts(HouseAdverts.Create());
        ads.Initialize();
        foreach (var corner in AdLayout.Corners)
            ads.HideBanner(corner);
    }

    public AdService? Ads => AdService.Find(Engine);

    /// <summary>Indices of the panels that show, in order.</summary>
    public int[] ShownPanels() => [.. Enumerable.Range(0, Menu.Panels.Length).Where(i => Menu.Panels[i].ActiveSelf)];

    public SceneObject Get(string path) => Host.Get(Canvas + "/" + path);

    public Button Button(string path) => Host.Get<Button>(Canvas + "/" + path);

    public void Escape() => Host.PressKey(Platform.Input.Key.Escape);

    /// <summary>Closes a full-screen advert the way a player does: waits out its first second, then Esc.</summary>
    public void DismissAdvert()
    {
        if (Ads is not { FullScreen: not FullScreenAdKind.None })
            return;
        Host.RunSeconds(AdLayout.CloseAfterSeconds + 0.05f);
        Escape();
    }

    public static bool IsLocked(SceneObject entry) =>
        !entry.GetComponent<Button>()!.Interactable && entry.Transform.GetChild(1).SceneObject.ActiveSelf;
}
