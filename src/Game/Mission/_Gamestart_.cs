using DepotDriver.Game.Names;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Preferences;
using DepotDriver.Platform.UI;

namespace DepotDriver.Game.Mission;

/// <summary>
/// The vehicle line-up: as soon as the level scene is created, the stored "Current_L" picks which
/// of the four vehicles, which camera and which vehicle buttons show, and the plane levels switch
/// the road traffic off. Everything the row does not name keeps its scene state.
/// </summary>
public sealed class _Gamestart_ : Behaviour
{
    public SceneObject[] cars = [];
    public int sselectedcar;
    public int count;
    public Label starttext = null!;
    public SceneObject[] controls_cars = [];
    public SceneObject ZORCamera = null!;
    public SceneObject Planecamera = null!;
    public SceneObject car_btn = null!;
    public SceneObject forklift_btn = null!;
    public SceneObject plane_btn = null!;
    public SceneObject Planemapcamera = null!;
    public SceneObject traffic = null!;
    public SceneObject tutorial = null!;
    public SceneObject controlchange = null!;

    protected override void Awake()
    {
        sselectedcar = Prefs.GetInt(SaveKeys.SelectedCar, 0);
        for (var k = 0; k <= 9; k++)
        {
            if (Prefs.GetInt(SaveKeys.CurrentLevel, 0) == k)
                Row(k);
        }
    }

    private void Row(int k)
    {
        switch (k)
        {
            case 0:
                Car(0);
                Log.Debug("this is one");
                break;
            case 1 or 2:
                Car(k == 1 ? 1 : 0);
                Log.Debug("this is two");
                break;
            case 3 or 7:
                cars[2].SetActive(true);
                ZORCamera.SetActive(false);
                Planecamera.SetActive(true);
                car_btn.SetActive(false);
                plane_btn.SetActive(true);
                traffic.SetActive(false);
                Log.Debug("this is three");
                break;
            case 4:
                Car(0);
                Log.Debug("this is two");
                Log.Debug("this is five");
                break;
            case 5 or 9:
                Car(1);
                Planecamera.SetActive(false);
                Log.Debug("this is two");
                break;
            case 6 or 8:
                Car(3);
                forklift_btn.SetActive(true);
                break;
        }
    }

    /// <summary>A road vehicle with the follow camera and the car button.</summary>
    private void Car(int index)
    {
        cars[index].SetActive(true);
        ZORCamera.SetActive(true);
        car_btn.SetActive(true);
    }

    public void control_change() => controlchange.SetActive(true);

    public void call() { }

    public void tutorail_off() { }
}
