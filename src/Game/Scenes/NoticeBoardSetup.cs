using System.Numerics;
using DepotDriver.Game.Content.Art;
using DepotDriver.Game.Flow;
using DepotDriver.Game.Ui;
using DepotDriver.Platform.Ads;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Scenes;
using DepotDriver.Platform.UI;

namespace DepotDriver.Game.Scenes;

/// <summary>The notice board as each scene that holds one sets it up: a canvas above the adverts'
/// with a dimmed layer and one card in the menu's look. The first board made in a run survives scene
/// loads; later copies remove themselves.</summary>
public static class NoticeBoardSetup
{
    public const int CanvasSortOrder = AdLayout.CanvasSortOrder + 100;

    public static NoticeBoard Create(Scene scene)
    {
        var root = scene.CreateObject(NoticeBoard.ObjectName);
        var board = root.AddComponent<NoticeBoard>();
        var canvas = root.CreateChild("NoticeCanvas");
        canvas.AddComponent<Canvas>().SortOrder = CanvasSortOrder;

        var shade = MenuUi.Stretched(canvas, "Shade");
        MenuUi.Box(shade, new Platform.Render.Color(0.02f, 0.04f, 0.08f, 0.62f), null, 0f);
        var card = MenuUi.Anchored(shade, "Card", MenuUi.Centre, Vector2.Zero, NoticeBoard.MessageSize);
        MenuUi.Card(card, 24f);
        var stripe = Across(card, "Stripe", 0f, 6f, 24f);
        MenuUi.Box(stripe, MenuTheme.Primary, MenuTheme.PrimaryBottom, 3f).RaycastTarget = false;

        var title = MenuUi.Text(Across(card, "Title", 30f, 48f, 36f), "", MenuTheme.Heading, MenuTheme.Text, bold: true);
        title.ShadowColor = MenuTheme.Shadow;
        var bodyObj = card.CreateChild("Body");
        bodyObj.AddComponent<UIRect>().Stretch();
        var bodyRect = bodyObj.GetComponent<UIRect>()!;
        // From below the title to above the button, 40 units in from the sides.
        bodyRect.Offset = new Vector2(0, (92f - 110f) / 2f);
        bodyRect.Size = new Vector2(-80f, -(92f + 110f));
        var body = MenuUi.Text(bodyObj, "", MenuTheme.Body, MenuTheme.Muted, align: TextAlign.TopLeft);
        body.Wrap = true;

        var ok = MenuUi.Button(MenuUi.Anchored(card, "Ok", new Vector2(0.5f, 1f), new Vector2(0, -28f), new Vector2(220, 64)),
            "OK", ButtonStyle.Primary, MenuIcons.Check);
        ok.Bind(UIAction.Call(board, nameof(NoticeBoard.Close)));
        var back = shade.AddComponent<BackAction>();
        back.Target = ok;
        back.Modal = true;

        board.shade = shade;
        board.card = card.GetComponent<UIRect>()!;
        board.title = title;
        board.body = body;
        board.ok = ok;
        shade.SetActive(false);
        return board;
    }

    /// <summary>A band across the card, <paramref name="inset"/> in from each side.</summary>
    private static SceneObject Across(SceneObject card, string name, float top, float height, float inset)
    {
        var obj = card.CreateChild(name);
        var rect = obj.AddComponent<UIRect>();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = new Vector2(1, 0);
        rect.Pivot = new Vector2(0.5f, 0f);
        rect.Offset = new Vector2(0, top);
        rect.Size = new Vector2(-2 * inset, height);
        return obj;
    }
}
