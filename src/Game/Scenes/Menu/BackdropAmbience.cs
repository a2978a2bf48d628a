using System.Numerics;
using DepotDriver.Game.Effects;
using DepotDriver.Game.Scenes.Effects;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Render;
using DepotDriver.Platform.Scenes;

namespace DepotDriver.Game.Scenes.Menu;

/// <summary>
/// Life around the menu's depot yard: the camera rig dollies slowly round a loop of points, wind
/// turbines turn on the ridge behind the trees, and a fireworks show goes up over the town beyond.
/// </summary>
internal static class BackdropAmbience
{
    /// <summary>Rig positions, relative to where it was built; the camera sways on top of the dolly.</summary>
    private static readonly Vector3[] DollyPoints =
    [
        new(4f, 0.5f, 2f),
        new(7f, 1.4f, -1.5f),
        new(2f, 0.9f, -4f),
        new(-3f, 0.2f, -1f),
        Vector3.Zero,
    ];

    private static readonly Vector3[] TurbineSites = [new(-95f, 0f, 150f), new(-55f, 0f, 175f), new(70f, 0f, 160f), new(115f, 0f, 140f)];

    public static void Place(Scene scene, SceneObject live, SceneObject cameraRig)
    {
        Dolly(scene, live, cameraRig);
        // The turntable's deck texture turns with the table itself; the settings stay for a deck that would not.
        live.Transform.Find("Turntable")?.SceneObject.AddComponent<RotateUVs>();
        var white = new Material("Turbine", Color.FromHex("#ECEDEF")) { Smoothness = 0.4f };
        for (var i = 0; i < TurbineSites.Length; i++)
            AmbientProps.WindTurbine(scene, live, TurbineSites[i], 22f + i % 2 * 4f, white, i * 37f);
        // Right of the menu's panel, above the skyline beyond the trees.
        Barrage.Place(scene, live, new Vector3(60f, 0f, 190f),
            [new(25f, 44f, 200f), new(55f, 54f, 205f), new(85f, 47f, 195f), new(115f, 38f, 210f)], scatter: 6);
    }

    private static void Dolly(Scene scene, SceneObject live, SceneObject rig)
    {
        var path = scene.CreateObject("CamPath", live);
        var dolly = rig.AddComponent<MovingCam>();
        dolly.speed = 0.35f;
        dolly.target = new Transform[DollyPoints.Length];
        for (var i = 0; i < DollyPoints.Length; i++)
        {
            var point = scene.CreateObject("Point" + i, path);
            point.Transform.Position = rig.Transform.Position + DollyPoints[i];
            dolly.target[i] = point.Transform;
        }
    }
}
