using DepotDriver.Platform.Preferences;

namespace DepotDriver.Game.Menu;

/// <summary>The settings panel: sound, music, graphics, control style, sensors and aim.</summary>
public sealed partial class Main_Menu_Controller
{
    public void Sound_Btn()
    {
        var off = Prefs.GetInt("MyS") != 0;
        ShowSoundButtons(!off);
        Prefs.SetInt("MyS", off ? 0 : 1);
    }

    public void Music_Btn()
    {
        if (Prefs.GetInt("MyM") != 0)
        {
            mOff.SetActive(true);
            mOn.SetActive(false);
            music.Play();
            Prefs.SetInt("MyM", 0);
        }
        else
        {
            mOff.SetActive(false);
            mOn.SetActive(true);
            music.Stop();
            Prefs.SetInt("MyM", 1);
        }
    }

    public void Graphic(int btn)
    {
        foreach (var b in GraphicsButton)
            b.Transform.GetChild(0).SceneObject.SetActive(false);
        GraphicsButton[btn].Transform.GetChild(0).SceneObject.SetActive(true);
    }

    public void Steering()
    {
        if (controller != 2)
            return;
        Prefs.SetInt("Cont", 0);
        controller = 0;
    }

    public void Touch()
    {
        if (controller != 0)
            return;
        Prefs.SetInt("Cont", 1);
        controller = 2;
    }

    public void FrontSensor(bool front) => Prefs.SetString("Front", front ? "True" : "False");

    public void BackSensor(bool back) => Prefs.SetString("Back", back ? "True" : "False");

    public void Aim_Sensitvity() => Prefs.SetFloat("Aim_S", AimS.Value);

    /// <summary><c>sOff</c> shows while the click sound is on, <c>sOn</c> while it is off.</summary>
    private void ShowSoundButtons(bool soundOff)
    {
        sOff.SetActive(!soundOff);
        sOn.SetActive(soundOff);
    }

    private void ShowSensorIndicators()
    {
        var front = Prefs.GetString("Front") == "True";
        frontSensOn.SetActive(front);
        frontSensOff.SetActive(!front);
        var back = Prefs.GetString("Back") == "True";
        backSensOn.SetActive(back);
        backSensOff.SetActive(!back);
    }
}
