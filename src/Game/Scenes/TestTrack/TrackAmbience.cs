using System.Numerics;
using DepotDriver.Game.Scenes.Effects;
using DepotDriver.Platform.Scenes;

namespace DepotDriver.Game.Scenes.TestTrack;

/// <summary>The test track's effect corner: a mud track beside the east straight, in view from the
/// start, and a fireworks barrage beyond the north bend, for trying the slow zone and watching volleys.</summary>
internal static class TrackAmbience
{
    public static void Place(Scene scene)
    {
        var root = scene.CreateObject("Ambience");
        AmbientProps.MudTrack(scene, root, new Vector3(61f, 0f, -25f), 0f, new Vector2(8f, 32f), AmbientProps.MudMaterial());
        Barrage.Place(scene, root, new Vector3(60f, 0f, 160f),
            [new(30f, 36f, 165f), new(52f, 46f, 170f), new(74f, 40f, 160f), new(96f, 32f, 168f)], scatter: 4);
    }
}
