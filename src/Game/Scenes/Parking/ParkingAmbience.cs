using System.Numerics;
using DepotDriver.Game.Effects;
using DepotDriver.Game.Parking;
using DepotDriver.Game.Scenes.Effects;
using DepotDriver.Platform.Render;
using DepotDriver.Platform.Scenes;

namespace DepotDriver.Game.Scenes.Parking;

/// <summary>
/// The parking yard's small moving things: extractor fans turning on the warehouse fronts, a
/// limit-5 sign at each gate corner that turns to face the camera, a glow marking the start of
/// each level that fades over its first half minute, and the yard forklifts marked as its
/// animated props.
/// </summary>
internal static class ParkingAmbience
{
    private const float StartGlowSeconds = 30f;

    public static void Place(Scene scene, ParkingMode mode)
    {
        var root = scene.CreateObject("YardAmbience");
        // The north warehouses' fronts face the yard a few metres behind its wall.
        foreach (var x in (ReadOnlySpan<float>)[-28f, -8f, 16f, 36f])
            AmbientProps.ExtractorFan(scene, root, new Vector3(x, 6.2f, YardBuilder.North + 4.8f), -Vector3.UnitZ);
        AmbientProps.LimitSign(scene, root, new Vector3(-YardBuilder.HalfWidth + 0.9f, 0f, YardBuilder.South + 4f));
        AmbientProps.LimitSign(scene, root, new Vector3(YardBuilder.HalfWidth - 0.9f, 0f, YardBuilder.North - 4f));
        for (var k = 0; k < mode.Level.Length; k++)
        {
            var level = mode.Level[k];
            // Under the level's own root, so only the level being played shows (and fades) its glow.
            AmbientProps.FadingFlare(scene, level, mode.Position[k].Transform.Position with { Y = 0f }, new Color(0.3f, 0.85f, 0.45f), StartGlowSeconds);
            for (var i = 0; level.Transform.Find("Forklift" + i) is { } forklift; i++)
                forklift.SceneObject.AddComponent<parkinganim>();
        }
    }
}
