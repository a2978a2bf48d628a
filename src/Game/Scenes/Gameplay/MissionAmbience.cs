using System.Numerics;
using DepotDriver.Game.Content.Levels;
using DepotDriver.Game.Effects;
using DepotDriver.Game.Scenes.Effects;
using DepotDriver.Game.Ui;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Physics;
using DepotDriver.Platform.Render;
using DepotDriver.Platform.Scenes;
using DepotDriver.Platform.UI;

namespace DepotDriver.Game.Scenes.Gameplay;

/// <summary>
/// The mission map's moving scenery: the sea's swell drifting, a fireworks show fired from a
/// pontoon moored off the east quay, the airfield radar turning beside the apron, wind turbines
/// beyond the runway, a mud track down the west side of the quarry that holds vehicles to 5 (and sets
/// 30 as they leave) with limit signs facing the camera, and a bar under the controls hint that
/// fills over its first half minute on screen.
/// </summary>
internal static class MissionAmbience
{
    private const float SeaDrift = 0.012f;

    private static readonly Vector3 PontoonAt = new(150f, MapLayout.WaterLevel, MapLayout.QuayEdgeZ - 45f);

    public static void Place(MissionSceneContext context, SceneObject map)
    {
        var scene = context.Scene;
        var root = scene.CreateObject("Ambience", map);
        if (map.Transform.Find("Sea")?.SceneObject.GetComponent<MeshRenderer>() is { } sea)
        {
            var drift = sea.SceneObject.AddComponent<ScrollMaterial>();
            drift.rend = sea;
            drift.scrollSpeed = SeaDrift;
        }
        Fireworks(scene, root);
        Solid(AmbientProps.Radar(scene, root, new Vector3(-640f, 0f, 130f)), new Vector3(1.2f, 9f, 1.2f));
        var white = new Material("Turbine", Color.FromHex("#ECEDEF")) { Smoothness = 0.4f };
        for (var i = 0; i < 4; i++)
        {
            var foot = new Vector3(MapLayout.RunwayX - 120f - i % 2 * 25f, 0f, -330f + i * 170f);
            Solid(AmbientProps.WindTurbine(scene, root, foot, 30f + i % 2 * 5f, white, i * 53f), new Vector3(1.8f, 35f, 1.8f));
        }
        var quarry = MapLayout.Quarry;
        // Down the quarry's west side: in view of the lorry's stop at the top of the pass, clear of the forklift's way to its bay.
        AmbientProps.MudTrack(scene, root, new Vector3(quarry.Min.X + 12f, 0f, (quarry.Min.Y + quarry.Max.Y) / 2f), 0f,
            new Vector2(10f, quarry.Max.Y - quarry.Min.Y - 20f), AmbientProps.MudMaterial());
        HintTimer(context.Controller.insteructionpanel);
    }

    /// <summary>Rockets from a pontoon moored off the east quay, bursting over the water in front of it.</summary>
    private static void Fireworks(Scene scene, SceneObject root)
    {
        var pontoon = scene.CreateObject("FireworkPontoon", root);
        pontoon.Transform.Position = PontoonAt;
        var r = pontoon.AddComponent<MeshRenderer>();
        r.Mesh = Primitives.Box(new Vector3(12f, 1.4f, 6f));
        r.SharedMaterial = new Material("Pontoon", Color.FromHex("#3A4048")) { Smoothness = 0.3f };
        Barrage.Place(scene, root, PontoonAt + new Vector3(0f, 0.8f, 0f),
        [
            PontoonAt + new Vector3(-45f, 34f, -10f), PontoonAt + new Vector3(-15f, 44f, 5f),
            PontoonAt + new Vector3(15f, 38f, -8f), PontoonAt + new Vector3(45f, 30f, 4f),
        ], scatter: 5);
    }

    /// <summary>A thin bar along the foot of the controls hint that fills over its first half minute on screen.</summary>
    private static void HintTimer(SceneObject hint)
    {
        // Along the foot whatever shape the HUD's layout gives the hint.
        var bar = hint.CreateChild("HintTimer");
        var r = bar.AddComponent<UIRect>();
        (r.AnchorMin, r.AnchorMax, r.Pivot) = (new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f));
        (r.Offset, r.Size) = (new Vector2(0f, -2f), new Vector2(-28f, 3f));
        var fill = bar.AddComponent<Image>();
        fill.Color = MenuTheme.Primary.WithAlpha(0.8f);
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        var timer = bar.AddComponent<Cooldown>();
        timer.cooldown = fill;
        timer.coolingDown = true;
    }

    /// <summary>A static box collider round <paramref name="obj"/>'s centre, so vehicles stop at it instead of driving through.</summary>
    private static void Solid(SceneObject obj, Vector3 size) => obj.AddComponent<BoxCollider>().Size = size;
}
