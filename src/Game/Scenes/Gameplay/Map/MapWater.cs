using System.Numerics;
using DepotDriver.Game.Content.Levels;
using DepotDriver.Game.Effects;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Render;
using DepotDriver.Platform.Render.Procedural;
using DepotDriver.Platform.Scenes;

namespace DepotDriver.Game.Scenes.Gameplay.Map;

/// <summary>
/// What makes the harbour's sea read as water: its ripples drift, and along the quay wall a band
/// of lighter, shallower-looking water with a line of foam where the swell meets the wall.
/// </summary>
internal static class MapWater
{
    /// <summary>Texture repeats per second the ripples drift by.</summary>
    private const float Drift = 0.012f;

    public static void Dress(Scene scene, SceneObject root, MeshRenderer sea)
    {
        var scroll = sea.SceneObject.AddComponent<ScrollMaterial>();
        scroll.rend = sea;
        scroll.scrollSpeed = Drift;
        var ripples = ProceduralTextures.Noise(64, Color.FromHex("#BFD8DE"), Color.White, 6, 3, 1.4f, 92);
        var width = MapLayout.SeaEastX - MapLayout.SeaWestX;
        Band(scene, root, "QuayShallows", 14f, 0.02f, new Color(0.42f, 0.7f, 0.72f, 0.5f), ripples, width);
        Band(scene, root, "QuayFoam", 1.6f, 0.04f, new Color(0.92f, 0.96f, 0.96f, 0.6f), ripples, width);
    }

    private static void Band(Scene scene, SceneObject root, string name, float depth, float lift, Color color, Texture2D texture, float width)
    {
        var obj = scene.CreateObject(name, root);
        obj.Transform.Position = new Vector3((MapLayout.SeaWestX + MapLayout.SeaEastX) / 2f, MapLayout.WaterLevel + lift, MapLayout.QuayEdgeZ - depth / 2f);
        var r = obj.AddComponent<MeshRenderer>();
        r.Mesh = Primitives.Plane(new Vector2(width, depth), 1, new Vector2(width / 10f, depth / 10f));
        r.SharedMaterial = new Material(name, color, texture) { Transparent = true, Smoothness = 0.8f };
        r.CastShadows = false;
    }
}
