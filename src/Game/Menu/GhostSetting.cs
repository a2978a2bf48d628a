using DepotDriver.Game.Records;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Preferences;

namespace DepotDriver.Game.Menu;

/// <summary>The settings row that turns the ghost of the best run on and off; its marks show the stored choice.</summary>
public sealed class GhostSetting : Behaviour
{
    public SceneObject? OnMark { get; set; }

    public SceneObject? OffMark { get; set; }

    protected override void OnEnable() => ShowStored();

    public void Set(bool on)
    {
        Prefs.SetInt(GhostStorage.SettingKey, on ? 1 : 0);
        ShowStored();
    }

    private void ShowStored()
    {
        var on = GhostStorage.Enabled;
        OnMark?.SetActive(on);
        OffMark?.SetActive(!on);
    }
}
