using DepotDriver.Game.Records;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.UI;

namespace DepotDriver.Game.Mission;

/// <summary>"BEST 0:51.4" beside the clock once the level has a record; the text is made when the
/// level is built, so frames allocate nothing.</summary>
public sealed class BestReadout : Behaviour
{
    public Label? Text { get; set; }

    /// <summary>The level's record key, set when the level is settled.</summary>
    public string? Key { get; set; }

    public void Refresh()
    {
        if (Text is null || Key is null)
            return;
        var best = LevelRecords.Find(Key);
        SceneObject.SetActive(best is not null);
        if (best is { } record)
            Text.Text = "BEST " + RecordTexts.Time(record.BestSeconds);
    }
}
