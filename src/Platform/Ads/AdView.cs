/*
 * Shows the four banners and the full-screen card by rewriting and toggling objects that the
 * constructor has already built hidden. The service owns all timing and state and calls in here:
 * ShowBanners when its banner flags change, RotateBanners on its clock, and OpenFullScreen
 * followed by a Tick per frame until CloseFullScreen. Banner adverts are pulled from the service's
 * NextAdvert, the same rotation that supplies the card. Input goes the other way: the close button
 * calls the service, which decides whether to close and then calls back to hide the card.
 */
using System.Numerics;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Render;
using DepotDriver.Platform.UI;

namespace DepotDriver.Platform.Ads;

/// <summary>The ad service's UI: a canvas above every scene's with the four banner cards and the
/// full-screen card, built once under the service's object.</summary>
internal sealed class AdView
{
    private static readonly Color Shade = new(0.02f, 0.03f, 0.05f, 0.78f);
    private static readonly Color Ink = Color.FromHex("#FFFFFF");
    private static readonly Color SoftInk = Color.FromHex("#E4E9F2");
    private static readonly Vector2 CardSize = new(720, 440);

    private readonly AdService _service;
    /// <summary>
    /// Indexed by the numeric value of AdCorner, as are the service's own banner arrays.
    /// </summary>
    private readonly Banner[] _banners = new Banner[4];
    private readonly SceneObject _fullScreen;
    private readonly Card _card;

    private sealed record Banner(SceneObject Root, Panel Back, Image Art, Label Title, Label Tagline)
    {
        /// <summary>
        /// Null until the first fill, which is how ShowBanners knows the banner still needs an
        /// advert.
        /// </summary>
        public HouseAdvert? Advert { get; set; }
    }

    private sealed record Card(Panel Back, Image Art, Label Badge, Label Title, Label Tagline, Label Countdown,
        Button Close, Image VideoBar, SceneObject VideoTrack)
    {
        /// <summary>
        /// Keeps the last advert after the card closes; only the next OpenFullScreen replaces it.
        /// </summary>
        public HouseAdvert? Advert { get; set; }
    }

    /// <summary>
    /// Needs the service to be attached to its scene object already, because the canvas becomes a
    /// child of it; the service therefore builds the view in Awake.
    /// </summary>
    public AdView(AdService service)
    {
        _service = service;
        var canvasObj = service.SceneObject.CreateChild("AdCanvas");
        canvasObj.AddComponent<Canvas>().SortOrder = AdLayout.CanvasSortOrder;
        foreach (var corner in AdLayout.Corners)
            _banners[(int)corner] = CreateBanner(canvasObj, corner);
        _fullScreen = canvasObj.CreateChild("FullScreen");
        _fullScreen.AddComponent<UIRect>().Stretch();
        _fullScreen.AddComponent<Panel>().Color = Shade;
        _fullScreen.GetComponent<Panel>()!.CornerRadius = 0f;
        _card = CreateCard(_fullScreen);
        // Closing goes through the service rather than hiding the card here, because the service
        // refuses an early close and must reset its own FullScreen state. Hiding alone would leave
        // it believing an advert is still up.
        _card.Close.Bind(UIAction.Run(() => _service.CloseFullScreen()));
        // Targets the same button, so Esc follows the same path as a click.
        var back = _fullScreen.AddComponent<BackAction>();
        back.Target = _card.Close;
        back.Modal = true;
        _fullScreen.SetActive(false);
    }

    public HouseAdvert? AdvertAt(AdCorner? corner) => corner is { } c ? _banners[(int)c].Advert : _card.Advert;

    /// <summary>
    /// Expects one flag per corner. A banner is filled only if it has no advert yet, so hiding one
    /// corner, which refreshes all four, does not change the adverts on the others.
    /// </summary>
    public void ShowBanners(bool[] showing)
    {
        foreach (var corner in AdLayout.Corners)
        {
            var b = _banners[(int)corner];
            var show = showing[(int)corner];
            if (show && b.Advert is null)
                Fill(b, _service.NextAdvert());
            b.Root.SetActive(show);
        }
    }

    public void RotateBanners()
    {
        foreach (var b in _banners)
        {
            // Hidden banners are skipped so that they use up no turn in the rotation. With three
            // adverts and four banners showing, the first fill gives adverts 0, 1, 2, 0 and the
            // next rotation 1, 2, 0, 1, if no card opens in between.
            if (b.Root.ActiveSelf)
                Fill(b, _service.NextAdvert());
        }
    }

    /// <summary>
    /// The card is reused, so everything that depends on the advert or kind is overwritten, with
    /// fallback colours and blank text when there is no advert. The button state, countdown and bar
    /// are left to the Tick the service makes straight afterwards.
    /// </summary>
    public void OpenFullScreen(FullScreenAdKind kind, HouseAdvert? advert)
    {
        _card.Advert = advert;
        var bg = advert?.Background ?? Color.FromHex("#23324A");
        var accent = advert?.Accent ?? Color.FromHex("#F5A623");
        _card.Back.Color = bg;
        _card.Back.GradientBottom = bg * 0.55f;
        _card.Back.BorderColor = accent;
        _card.Art.Texture = advert?.Art;
        // Without art the image becomes a plain block in a darker accent; with art the tint is
        // white, so the accent does not colour the picture.
        _card.Art.Color = advert?.Art is null ? accent * 0.8f : Color.White;
        _card.Title.Text = advert?.Title ?? "";
        _card.Tagline.Text = advert?.Tagline ?? "";
        _card.Badge.Text = kind == FullScreenAdKind.Video ? "VIDEO AD" : "AD";
        _card.VideoTrack.SetActive(kind == FullScreenAdKind.Video);
        _card.VideoBar.Color = accent;
        _card.Close.SceneObject.GetComponent<Panel>()!.Color = accent;
        _fullScreen.SetActive(true);
    }

    public void Tick(FullScreenAdKind kind, float seconds)
    {
        // Set before the countdown, which reads it to choose its wording. At 0 s the button is off
        // and the text says 1 s; at 1 s it turns on and the text says 4 s. The service closes the
        // card at 5 s instead of ticking, so the count does not reach 0.
        _card.Close.Interactable = seconds >= AdLayout.CloseAfterSeconds;
        _card.Countdown.Text = _card.Close.Interactable
            ? $"Closes by itself in {(int)MathF.Ceiling(AdLayout.AutoCloseSeconds - seconds)} s"
            : $"You can close this in {(int)MathF.Ceiling(AdLayout.CloseAfterSeconds - seconds)} s";
        if (kind == FullScreenAdKind.Video)
            _card.VideoBar.FillAmount = seconds / AdLayout.AutoCloseSeconds;
    }

    public void CloseFullScreen()
    {
        // Leaves the button off for the next opening, until a Tick enables it again.
        _card.Close.Interactable = false;
        _fullScreen.SetActive(false);
    }

    private void Fill(Banner b, HouseAdvert? advert)
    {
        b.Advert = advert;
        var bg = advert?.Background ?? Color.FromHex("#23324A");
        var accent = advert?.Accent ?? Color.FromHex("#F5A623");
        b.Back.Color = bg;
        b.Back.GradientBottom = bg * 0.7f;
        b.Back.BorderColor = accent;
        b.Art.Texture = advert?.Art;
        b.Art.Color = advert?.Art is null ? accent : Color.White;
        b.Title.Text = advert?.Title ?? "";
        b.Tagline.Text = advert?.Tagline ?? "";
    }

    private static Banner CreateBanner(SceneObject canvas, AdCorner corner)
    {
        var root = canvas.CreateChild($"Banner{corner}");
        var a = AdLayout.Anchor(corner);
        // The corner anchor doubles as the pivot, matching AdLayout.BannerRect. Bottom-right on
        // 1280x720 is pushed in by 8, covering x 984 to 1272 and y 656 to 712.
        root.AddComponent<UIRect>().Anchor(a, AdLayout.Offset(corner), AdLayout.BannerSize, a);
        var back = root.AddComponent<Panel>();
        back.CornerRadius = 10f;
        back.BorderWidth = 2f;
        back.ShadowOffset = 3f;
        var art = Child(root, "Art", new Vector2(0, 0.5f), new Vector2(6, 0), new Vector2(80, 44), new Vector2(0, 0.5f)).AddComponent<Image>();
        art.CornerRadius = 8f;
        art.RaycastTarget = false;
        // Ends at x 250, short of the badge that starts at 254 (288 - 6 - 28). The tagline can run
        // wider because it begins below the badge.
        var title = Text(root, "Title", new Vector2(94, 7), new Vector2(156, 24), 17f, true, Ink);
        var tagline = Text(root, "Tagline", new Vector2(94, 30), new Vector2(186, 20), 12f, false, SoftInk);
        Badge(root, new Vector2(1, 0), new Vector2(-6, 6), new Vector2(28, 16), 11f, "AD");
        root.SetActive(false);
        return new Banner(root, back, art, title, tagline);
    }

    private static Card CreateCard(SceneObject parent)
    {
        // The rows inside use fixed heights chosen within 440, so changing CardSize.Y does not
        // move the text.
        var root = Child(parent, "Card", new Vector2(0.5f, 0.5f), Vector2.Zero, CardSize, new Vector2(0.5f, 0.5f));
        var back = root.AddComponent<Panel>();
        back.CornerRadius = 18f;
        back.BorderWidth = 3f;
        back.ShadowOffset = 8f;
        var artObj = Child(root, "Art", new Vector2(0.5f, 0), new Vector2(0, 16), new Vector2(CardSize.X - 32, 250), new Vector2(0.5f, 0));
        var art = artObj.AddComponent<Image>();
        art.CornerRadius = 12f;
        art.RaycastTarget = false;
        var track = Child(artObj, "VideoTrack", new Vector2(0.5f, 1), new Vector2(0, -10), new Vector2(CardSize.X - 64, 8), new Vector2(0.5f, 1));
        var trackImage = track.AddComponent<Image>();
        trackImage.Color = new Color(0, 0, 0, 0.45f);
        trackImage.CornerRadius = 4f;
        trackImage.RaycastTarget = false;
        var bar = Child(track, "Bar", Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        // Replaces the zero-sized placement from Child, so the bar covers its track and FillAmount
        // alone sets the visible part.
        bar.GetComponent<UIRect>()!.Stretch();
        var barImage = bar.AddComponent<Image>();
        barImage.FillMethod = FillMethod.Horizontal;
        barImage.FillAmount = 0f;
        barImage.CornerRadius = 4f;
        barImage.RaycastTarget = false;
        var badge = Badge(root, new Vector2(0, 0), new Vector2(28, 28), new Vector2(96, 24), 14f, "AD");
        var title = Text(root, "Title", new Vector2(32, 280), new Vector2(CardSize.X - 64, 50), 40f, true, Ink);
        var tagline = Text(root, "Tagline", new Vector2(32, 332), new Vector2(CardSize.X - 64, 32), 22f, false, SoftInk);
        var countdown = Text(root, "Countdown", new Vector2(32, 388), new Vector2(360, 30), 16f, false, SoftInk);
        var closeObj = Child(root, "Close", new Vector2(1, 1), new Vector2(-24, -20), new Vector2(150, 48), new Vector2(1, 1));
        var closePanel = closeObj.AddComponent<Panel>();
        closePanel.CornerRadius = 24f;
        var close = closeObj.AddComponent<Button>();
        close.Interactable = false;
        var label = Text(closeObj, "Label", Vector2.Zero, Vector2.Zero, 22f, true, Ink);
        label.Rect.Stretch();
        label.Text = "CLOSE";
        label.Align = TextAlign.Center;
        return new Card(back, art, badge, title, tagline, countdown, close, barImage, track);
    }

    private static SceneObject Child(SceneObject parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, Vector2 pivot)
    {
        var obj = parent.CreateChild(name);
        obj.AddComponent<UIRect>().Anchor(anchor, offset, size, pivot);
        return obj;
    }

    /// <summary>A left-aligned line placed from the parent's top-left corner.</summary>
    private static Label Text(SceneObject parent, string name, Vector2 topLeft, Vector2 size, float fontSize, bool bold, Color color)
    {
        var label = Child(parent, name, Vector2.Zero, topLeft, size, Vector2.Zero).AddComponent<Label>();
        label.FontSize = fontSize;
        label.Bold = bold;
        label.Color = color;
        label.Align = TextAlign.Left;
        label.ShrinkToFit = true;
        return label;
    }

    /// <summary>
    /// Uses the anchor as pivot too, and returns the label so that the card can change its wording
    /// per advert kind.
    /// </summary>
    private static Label Badge(SceneObject parent, Vector2 anchor, Vector2 offset, Vector2 size, float fontSize, string text)
    {
        var obj = Child(parent, "Badge", anchor, offset, size, anchor);
        var panel = obj.AddComponent<Panel>();
        panel.Color = new Color(0, 0, 0, 0.55f);
        // Half the height rounds the ends fully: 12 for the card's 24-high badge.
        panel.CornerRadius = size.Y * 0.5f;
        panel.RaycastTarget = false;
        var label = Text(obj, "Label", Vector2.Zero, Vector2.Zero, fontSize, true, Color.FromHex("#FFD166"));
        // Stretching and centring override the zero size and left alignment that Text has just
        // applied.
        label.Rect.Stretch();
        label.Align = TextAlign.Center;
        label.Text = text;
        return label;
    }
}
