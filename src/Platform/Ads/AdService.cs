using DepotDriver.Platform.Core;
using DepotDriver.Platform.Preferences;

namespace DepotDriver.Platform.Ads;

/// <summary>
/// The advertising service: one instance that survives scene loads, with a banner at each corner
/// and a full-screen card. There is no ad network on the desktop, so every unit serves the house
/// adverts its owner hands over (<see cref="UseHouseAdverts"/>); the service draws them through
/// the UI model on a canvas above every scene's. Calls never wait: a full-screen card covers the
/// screen while the caller carries on. Nothing shows while the preference "RemoveAds" reads non-zero.
/// Every operation writes a debug line to the log.
/// </summary>
public sealed class AdService : Behaviour
{
    public const string ObjectName = "AdService";

    /// <summary>Preference that, when non-zero, suppresses every advert.</summary>
    public const string RemoveAdsKey = "RemoveAds";

    private readonly bool[] _bannerLoaded = new bool[4];
    private readonly bool[] _bannerShowing = new bool[4];
    private readonly List<HouseAdvert> _adverts = [];
    private AdView? _view;
    private float _interstitialReloadIn = -1f;
    private float _videoReloadIn = -1f;
    private float _bannerClock;
    private int _nextAdvert;

    /// <summary>The service of <paramref name="engine"/>; the first call creates it on an object that survives scene loads.</summary>
    public static AdService Instance(Engine engine)
    {
        if (Find(engine) is { } found)
            return found;
        var obj = engine.Scenes.PersistentScene.CreateObject(ObjectName);
        return obj.AddComponent<AdService>();
    }

    /// <summary>The live service of <paramref name="engine"/>, or null when none has been created
    /// (or it was destroyed): the presence test.</summary>
    public static AdService? Find(Engine engine)
    {
        foreach (var root in engine.Scenes.PersistentScene.RootObjects)
        {
            if (root.IsAlive && !root.DestroyQueued && root.Name == ObjectName && root.GetComponent<AdService>() is { } service)
                return service;
        }
        return null;
    }

    public AdSettings? Settings { get; private set; }

    public bool IsInitialized { get; private set; }

    public bool InterstitialLoaded { get; private set; }

    public bool RewardedLoaded { get; private set; }

    public bool VideoReady { get; private set; }

    /// <summary>The full-screen advert that is up, if any.</summary>
    public FullScreenAdKind FullScreen { get; private set; }

    /// <summary>Unscaled seconds the current full-screen advert has been up.</summary>
    public float FullScreenSeconds { get; private set; }

    public bool CanCloseFullScreen => FullScreen != FullScreenAdKind.None && FullScreenSeconds >= AdLayout.CloseAfterSeconds;

    /// <summary>Number of full-screen adverts shown since the service was created.</summary>
    public int FullScreenShownCount { get; private set; }

    public IReadOnlyList<HouseAdvert> Adverts => _adverts;

    /// <summary>The banner exists: it was created by <see cref="Initialize"/> from a unit identifier.</summary>
    public bool IsBannerLoaded(AdCorner corner) => _bannerLoaded[(int)corner];

    public bool IsBannerShowing(AdCorner corner) => _bannerShowing[(int)corner];

    /// <summary>The advert shown on the banner at <paramref name="corner"/>, or on the full-screen card.</summary>
    public HouseAdvert? AdvertAt(AdCorner? corner) => _view?.AdvertAt(corner);

    /// <summary>Takes the eight identifiers.</summary>
    public void Configure(AdSettings settings)
    {
        Settings = settings;
        Log.Debug($"Ads: configure app '{settings.AppId}', banners '{settings.TopLeftBannerUnit}', '{settings.TopRightBannerUnit}', " +
                  $"'{settings.BottomLeftBannerUnit}', '{settings.BottomRightBannerUnit}', full-screen '{settings.InterstitialUnit}', " +
                  $"rewarded '{settings.RewardedUnit}', video game '{settings.VideoGameId}'");
    }

    /// <summary>The adverts every unit serves, in rotation.</summary>
    public void UseHouseAdverts(IEnumerable<HouseAdvert> adverts)
    {
        _adverts.Clear();
        _adverts.AddRange(adverts);
        Log.Debug($"Ads: {_adverts.Count} house adverts");
    }

    /// <summary>Starts both networks: creates and loads the four banners (which show once loaded, as
    /// banners do), and loads a full-screen advert and the rewarded video.</summary>
    public void Initialize()
    {
        var s = Settings ?? new AdSettings();
        var firstNetwork = s.AppId.Length > 0;
        Log.Debug($"Ads: initialise (first network {(firstNetwork ? "started" : "not started: no application id")}, " +
                  $"video network {(s.VideoGameId.Length > 0 ? "started" : "not started: no game id")})");
        IsInitialized = true;
        foreach (var corner in AdLayout.Corners)
        {
            var i = (int)corner;
            _bannerLoaded[i] = firstNetwork && s.BannerUnit(corner).Length > 0;
            _bannerShowing[i] = _bannerLoaded[i] && !Suppressed;
            if (!_bannerLoaded[i])
                Log.Debug($"Ads: banner {corner} has nothing to load");
        }
        InterstitialLoaded = firstNetwork && s.InterstitialUnit.Length > 0;
        RewardedLoaded = firstNetwork && s.RewardedUnit.Length > 0;
        VideoReady = s.VideoGameId.Length > 0;
        _interstitialReloadIn = -1f;
        _videoReloadIn = -1f;
        Refresh();
    }

    public void ShowBanner(AdCorner corner)
    {
        if (Skip($"ShowBanner({corner})"))
            return;
        if (!_bannerLoaded[(int)corner])
        {
            Log.Debug($"Ads: ShowBanner({corner}): no banner loaded");
            return;
        }
        Log.Debug($"Ads: ShowBanner({corner})");
        _bannerShowing[(int)corner] = true;
        Refresh();
    }

    /// <summary>Hides a banner; harmless when it does not exist. Does not read "RemoveAds".</summary>
    public void HideBanner(AdCorner corner)
    {
        Log.Debug($"Ads: HideBanner({corner})");
        _bannerShowing[(int)corner] = false;
        Refresh();
    }

    /// <summary>Shows the loaded full-screen advert, if there is one, then asks for the next.</summary>
    public void ShowInterstitial()
    {
        if (Skip("ShowInterstitial()"))
            return;
        if (!InterstitialLoaded)
            Log.Debug("Ads: ShowInterstitial(): none loaded");
        else if (FullScreen != FullScreenAdKind.None)
            Log.Debug("Ads: ShowInterstitial(): a full-screen advert is already up");
        else
        {
            Log.Debug("Ads: ShowInterstitial()");
            InterstitialLoaded = false;
            Open(FullScreenAdKind.Interstitial);
        }
        RequestInterstitial();
    }

    /// <summary>Asks the second network to show its full-screen video advert.</summary>
    public void ShowVideoInterstitial()
    {
        if (Skip("ShowVideoInterstitial()"))
            return;
        if (!VideoReady)
        {
            Log.Debug("Ads: ShowVideoInterstitial(): no video ready");
            return;
        }
        if (FullScreen != FullScreenAdKind.None)
        {
            Log.Debug("Ads: ShowVideoInterstitial(): a full-screen advert is already up");
            return;
        }
        Log.Debug("Ads: ShowVideoInterstitial()");
        VideoReady = false;
        _videoReloadIn = AdLayout.ReloadSeconds;
        Open(FullScreenAdKind.Video);
    }

    /// <summary>Closes the full-screen advert (its close button and Esc); refused in its first second.</summary>
    public bool CloseFullScreen()
    {
        if (!CanCloseFullScreen)
            return false;
        Close("closed by the player");
        return true;
    }

    protected override void Awake()
    {
        DontDestroyOnLoad(SceneObject);
        _view = new AdView(this);
    }

    protected override void Update()
    {
        var dt = Time.UnscaledDeltaTime;
        if (_interstitialReloadIn >= 0f && (_interstitialReloadIn -= dt) < 0f)
        {
            InterstitialLoaded = true;
            Log.Debug("Ads: full-screen advert loaded");
        }
        if (_videoReloadIn >= 0f && (_videoReloadIn -= dt) < 0f)
        {
            VideoReady = true;
            Log.Debug("Ads: video advert ready");
        }
        _bannerClock += dt;
        if (_bannerClock >= AdLayout.BannerRotateSeconds)
        {
            _bannerClock = 0f;
            _view?.RotateBanners();
        }
        if (FullScreen == FullScreenAdKind.None)
            return;
        FullScreenSeconds += dt;
        if (FullScreenSeconds >= AdLayout.AutoCloseSeconds)
            Close("closed itself");
        else
            _view?.Tick(FullScreen, FullScreenSeconds);
    }

    private bool Suppressed => Prefs.GetInt(RemoveAdsKey, 0) != 0;

    private bool Skip(string operation)
    {
        if (!Suppressed)
            return false;
        Log.Debug($"Ads: {operation}: suppressed by {RemoveAdsKey}");
        return true;
    }

    private void RequestInterstitial()
    {
        if (InterstitialLoaded || _interstitialReloadIn >= 0f)
            return;
        if (!IsInitialized || Settings is not { AppId.Length: > 0, InterstitialUnit.Length: > 0 })
        {
            Log.Debug("Ads: full-screen request: the first network is not started");
            return;
        }
        Log.Debug("Ads: full-screen advert requested");
        _interstitialReloadIn = AdLayout.ReloadSeconds;
    }

    private void Open(FullScreenAdKind kind)
    {
        FullScreen = kind;
        FullScreenSeconds = 0f;
        FullScreenShownCount++;
        _view?.OpenFullScreen(kind, NextAdvert());
        _view?.Tick(kind, 0f);
    }

    private void Close(string how)
    {
        Log.Debug($"Ads: full-screen advert {how} after {FullScreenSeconds:0.0} s");
        FullScreen = FullScreenAdKind.None;
        FullScreenSeconds = 0f;
        _view?.CloseFullScreen();
    }

    private void Refresh() => _view?.ShowBanners(_bannerShowing);

    internal HouseAdvert? NextAdvert()
    {
        if (_adverts.Count == 0)
            return null;
        var a = _adverts[_nextAdvert % _adverts.Count];
        _nextAdvert++;
        return a;
    }
}
