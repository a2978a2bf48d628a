using DepotDriver.Platform.Core;
using DepotDriver.Platform.Frames;
using DepotDriver.Platform.UI;

namespace DepotDriver.Game.Menu;

/// <summary>
/// The settings' Sound &amp; View page: master, music and effects volume, camera shake, the speed
/// unit, the HUD's size and the parking sensors' colours. Each change goes straight to the host's
/// options (kept with the display choices); the sliders and marks show what is kept.
/// </summary>
public sealed class OptionsPage : Behaviour
{
    public SceneObject page = null!;
    public Slider master = null!;
    public Slider music = null!;
    public Slider effects = null!;
    public Slider hudSize = null!;
    public Label masterValue = null!;
    public Label musicValue = null!;
    public Label effectsValue = null!;
    public Label hudValue = null!;

    /// <summary>Marks of the two-way choices: [on, off] or [first, second].</summary>
    public SceneObject[] shakeMarks = [];
    public SceneObject[] unitMarks = [];
    public SceneObject[] sensorMarks = [];

    private PlayerOptions Options => Engine.Display.Options;

    public void Open()
    {
        page.SetActive(true);
        Show();
    }

    public void Close() => page.SetActive(false);

    public void SetMaster(float value)
    {
        Options.MasterVolume = (int)MathF.Round(value);
        Show();
    }

    public void SetMusic(float value)
    {
        Options.MusicVolume = (int)MathF.Round(value);
        Show();
    }

    public void SetEffects(float value)
    {
        Options.EffectsVolume = (int)MathF.Round(value);
        Show();
    }

    public void SetHudSize(float value)
    {
        Options.HudSize = (int)MathF.Round(value);
        Show();
    }

    public void SetShake(bool on)
    {
        Options.CameraShake = on;
        Show();
    }

    /// <summary>0 km/h, 1 mph.</summary>
    public void SetUnit(int unit)
    {
        Options.SpeedUnit = unit == 1 ? SpeedUnit.Mph : SpeedUnit.Kmh;
        Show();
    }

    public void SetSafeSensors(bool safe)
    {
        Options.SafeSensorColours = safe;
        Show();
    }

    private void Show()
    {
        var o = Options;
        master.SetValueWithoutNotify(o.MasterVolume);
        music.SetValueWithoutNotify(o.MusicVolume);
        effects.SetValueWithoutNotify(o.EffectsVolume);
        hudSize.SetValueWithoutNotify(o.HudSize);
        masterValue.Text = o.MasterVolume + " %";
        musicValue.Text = o.MusicVolume + " %";
        effectsValue.Text = o.EffectsVolume + " %";
        hudValue.Text = o.HudSize + " %";
        Mark(shakeMarks, o.CameraShake ? 0 : 1);
        Mark(unitMarks, o.SpeedUnit == SpeedUnit.Mph ? 1 : 0);
        Mark(sensorMarks, o.SafeSensorColours ? 1 : 0);
    }

    private static void Mark(SceneObject[] marks, int chosen)
    {
        for (var i = 0; i < marks.Length; i++)
            marks[i].SetActive(i == chosen);
    }
}
