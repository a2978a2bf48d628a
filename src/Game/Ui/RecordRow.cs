using System.Numerics;
using DepotDriver.Game.Content.Art;
using DepotDriver.Game.Records;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Render;
using DepotDriver.Platform.UI;

namespace DepotDriver.Game.Ui;

/// <summary>
/// A complete panel's record line: this run's time and the best, optionally the stars earned, and
/// a "NEW BEST!" badge when this run set it. Filled when the completion writes the record.
/// </summary>
public sealed class RecordRow : Behaviour
{
    public const string NewBestText = "NEW BEST!";
    public static readonly Color Lit = Color.FromHex("#F7B02F");
    public static readonly Color Unlit = new(1f, 1f, 1f, 0.16f);

    public Image[] Stars { get; set; } = [];

    public Label? Times { get; set; }

    public SceneObject? Badge { get; set; }

    public void Show(RecordOutcome outcome)
    {
        for (var i = 0; i < Stars.Length; i++)
            Stars[i].Color = i < outcome.Stars ? Lit : Unlit;
        if (Times is not null)
            Times.Text = "TIME " + RecordTexts.Time(outcome.Seconds) + "   BEST " + RecordTexts.Time(outcome.BestSeconds);
        Badge?.SetActive(outcome.NewBest);
    }

    /// <summary>The line at <paramref name="at"/> on <paramref name="card"/>, <paramref name="width"/> wide and 56 tall.</summary>
    public static RecordRow Build(SceneObject card, Vector2 at, float width, bool stars)
    {
        var obj = MenuUi.Node(card, "Record", at, new Vector2(width, 56));
        var row = obj.AddComponent<RecordRow>();
        var x = 0f;
        if (stars)
        {
            var icons = new Image[BestRecordStars];
            for (var i = 0; i < icons.Length; i++)
                icons[i] = MenuUi.Icon(obj, "Star" + i, MenuIcons.Star, new Vector2(0f, 0.5f), new Vector2(4 + (i * 42), 0), 40f, Unlit);
            row.Stars = icons;
            x = 136f;
        }
        var badgeWidth = 136f;
        var times = MenuUi.Node(obj, "Times", new Vector2(x, 0), new Vector2(width - x - badgeWidth - 8, 56));
        row.Times = MenuUi.Text(times, "", MenuTheme.Small + 2, MenuTheme.Text, bold: true, align: stars ? TextAlign.Left : TextAlign.Center);
        var badge = MenuUi.Node(obj, "NewBest", new Vector2(width - badgeWidth, 8), new Vector2(badgeWidth, 40));
        MenuUi.Box(badge, MenuTheme.Primary, null, 20f);
        MenuUi.TextFill(badge, "Text", NewBestText, MenuTheme.Small + 2, MenuTheme.DarkText, bold: true);
        badge.SetActive(false);
        row.Badge = badge;
        return row;
    }

    private const int BestRecordStars = Platform.Preferences.BestRecord.MaxStars;
}
