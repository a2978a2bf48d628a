using DepotDriver.Game.Flow;
using DepotDriver.Game.Names;
using DepotDriver.Platform.Preferences;

namespace DepotDriver.Game.Menu;

/// <summary>The settings panel: sound, music, graphics, control style, sensors and aim.</summary>
public sealed partial class Main_Menu_Controller
{
    public void Sound_Btn()
    {
        var off = Prefs.GetInt(SaveKeys.ClickSoundOff) != 0;
        ShowSoundButtons(!off);
        Prefs.SetInt(SaveKeys.ClickSoundOff, off ? 0 : 1);
    }

    public void Music_Btn()
    {
        if (Prefs.GetInt(SaveKeys.MusicOff) != 0)
        {
            mOff.SetActive(true);
            mOn.SetActive(false);
            music.Play();
            Prefs.SetInt(SaveKeys.MusicOff, 0);
        }
        else
        {
            mOff.SetActive(false);
            mOn.SetActive(true);
            music.Stop();
            Prefs.SetInt(SaveKeys.MusicOff, 1);
        }
    }

    public void Graphic(int btn)
    {
        foreach (var b in GraphicsButton)
            b.Transform.GetChild(0).SceneObject.SetActive(false);
        GraphicsButton[btn].Transform.GetChild(0).SceneObject.SetActive(true);
    }

    public void Steering() => ChooseControlStyle(ControlStyle.SteeringWheel);

    public void Touch() => ChooseControlStyle(ControlStyle.TouchButtons);

    /// <summary>Stores <paramref name="style"/> only while the guard shows the other one; the
    /// level scenes apply it when they start.</summary>
    private static void ChooseControlStyle(ControlStyle style)
    {
        if (controller != GuardAfter(ControlStyles.Other(style)))
            return;
        ControlStyles.Store(style);
        controller = GuardAfter(style);
    }

    /// <summary>The guard's value once <paramref name="style"/> was chosen: 0 the wheel, 2 the buttons.</summary>
    private static int GuardAfter(ControlStyle style) => style == ControlStyle.TouchButtons ? 2 : 0;

    public void FrontSensor(bool front) => Prefs.SetString(SaveKeys.FrontSensor, StoredBool.Text(front));

    public void BackSensor(bool back) => Prefs.SetString(SaveKeys.BackSensor, StoredBool.Text(back));

    public void Aim_Sensitvity() => Prefs.SetFloat(SaveKeys.AimSensitivity, AimS.Value);

    /// <summary><c>sOff</c> shows while the click sound is on, <c>sOn</c> while it is off.</summary>
    private void ShowSoundButtons(bool soundOff)
    {
        sOff.SetActive(!soundOff);
        sOn.SetActive(soundOff);
    }

    private void ShowSensorIndicators()
    {
        var front = Prefs.GetString(SaveKeys.FrontSensor) == StoredBool.True;
        frontSensOn.SetActive(front);
        frontSensOff.SetActive(!front);
        var back = Prefs.GetString(SaveKeys.BackSensor) == StoredBool.True;
        backSensOn.SetActive(back);
        backSensOff.SetActive(!back);
    }
}
