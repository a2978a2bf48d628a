/*
 * Puts stored records on the badges of the level buttons, for one mission's list or for the
 * parking list. Each public call turns a badge's array index into a record key and passes it to
 * one shared routine, which looks up the record and fills the badge. No copy of a record is kept
 * here, so a new one shows only after another call.
 */
using DepotDriver.Game.Records;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Render;
using DepotDriver.Platform.UI;

namespace DepotDriver.Game.Menu;

/// <summary>A level button's record: the stars earned and the best time, on cleared levels only.</summary>
public sealed record LevelRecordBadge(SceneObject Root, Image[] Stars, Label Time);

/// <summary>Fills the level lists' record badges from the stored records.</summary>
public sealed class LevelRecordBadges : Behaviour
{
    public static readonly Color Lit = Color.FromHex("#F7B02F");
    public static readonly Color Unlit = new(1f, 1f, 1f, 0.22f);

    public LevelRecordBadge[] Mission { get; set; } = [];

    public LevelRecordBadge[] Parking { get; set; } = [];

    public void ShowMission(int mission)
    {
        for (var l = 0; l < Mission.Length; l++)
            Show(Mission[l], RecordKeys.Mission(mission, l));
    }

    public void ShowParking()
    {
        for (var k = 0; k < Parking.Length; k++)
            Show(Parking[k], RecordKeys.Parking(k));
    }

    private static void Show(LevelRecordBadge badge, string key)
    {
        var record = LevelRecords.Find(key);
        badge.Root.SetActive(record is not null);
        // Without a record the badge is hidden and its stars and time keep their previous
        // contents.
        if (record is not { } r)
            return;
        // With 2 stars earned and three images, indices 0 and 1 are lit and 2 is unlit.
        for (var i = 0; i < badge.Stars.Length; i++)
            badge.Stars[i].Color = i < r.Stars ? Lit : Unlit;
        badge.Time.Text = RecordTexts.Time(r.BestSeconds);
    }
}
