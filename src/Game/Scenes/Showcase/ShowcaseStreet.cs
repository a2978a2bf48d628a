/*
 * Populates the showcase with standing models, a built-up street and cars. Build runs three passes
 * that do not depend on each other: Gallery places single models near the yard, Street repeats
 * pieces along both sides of the road, and Traffic hands lane points to TrafficFactory. They share
 * one frame, with the road along z, centred on x 0 and 4.5 wide on each side. The positions are
 * literal numbers, so a change to the road in ShowcaseWorld has to be carried over here by hand.
 */
using System.Numerics;
using DepotDriver.Game.Content.Models;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Render;
using DepotDriver.Platform.Scenes;

namespace DepotDriver.Game.Scenes.Showcase;

/// <summary>The showcase's street and model gallery: every generated model at least once, a
/// street of buildings of each style with pavements, kerbs, lamps and trees, and traffic on it.</summary>
public static class ShowcaseStreet
{
    /// <summary>
    /// One car is made per entry, so adding a colour adds a car and moves the starting points in
    /// Traffic closer together.
    /// </summary>
    private static readonly string[] Paints = ["#D93A3A", "#F0F0F0", "#2E7D32", "#283593", "#F9A825", "#37474F"];

    public static void Build(Scene scene)
    {
        Gallery(scene);
        Street(scene);
        Traffic(scene);
    }

    private static void Gallery(Scene scene)
    {
        var plain = new Material("Model", Color.White) { Smoothness = 0.45f };
        scene.AddMesh(null, "Truck", DepotModels.Truck, plain, new Vector3(10f, 0f, 3f), MathUtil.Yaw(-25f), castShadows: true);
        var forklift = scene.AddMesh(null, "Forklift", DepotModels.ForkliftBody, plain, new Vector3(6.5f, 0f, -3.5f), MathUtil.Yaw(35f), castShadows: true);
        // The fork is a child of the forklift, so its position is relative to the body and it
        // turns with the body's 35 degree yaw.
        scene.AddMesh(forklift, "Fork", DepotModels.Fork, plain, new Vector3(0f, 1.4f, VehicleModels.MastFaceZ), castShadows: true);
        scene.AddMesh(null, "Aircraft", DepotModels.Aircraft, plain, new Vector3(34f, 0f, 30f), MathUtil.Yaw(-60f), castShadows: true);
        string[] colours = ["#2E6FB7", "#C33B2C", "#3F8F4A", "#E0A526"];
        for (var i = 0; i < 5; i++)
        {
            var m = new Material("Container", Color.FromHex(colours[i % colours.Length])) { Smoothness = 0.3f };
            // Three containers form the lower row and two stand on them: i = 4 gives column 1 and
            // row 1, so x 19.6 and y 3.9. The fifth colour wraps round to the first.
            var at = new Vector3(17f + (i % 3) * 2.6f, 1.3f + (i / 3) * 2.6f, 10f + (i / 3) * 0f);
            scene.AddMesh(null, "Container", DepotModels.Container, m, at, castShadows: true);
        }
        scene.AddMesh(null, "Barrier", DepotModels.Barrier, plain, new Vector3(5.5f, 0f, 14f), MathUtil.Yaw(90f), castShadows: true);
        scene.AddMesh(null, "Barrier", DepotModels.Barrier, plain, new Vector3(5.5f, 0f, 17.2f), MathUtil.Yaw(90f), castShadows: true);
        for (var i = 0; i < 4; i++)
            scene.AddMesh(null, "Cone", DepotModels.Cone, plain, new Vector3(3.2f, 0f, 10f + i * 1.6f), castShadows: true);
        scene.AddMesh(null, "Fence", DepotModels.Fence(20f), plain, new Vector3(22f, 0f, 16f), castShadows: true);
    }

    private static void Street(Scene scene)
    {
        var pavement = DepotTextures.Ground("Pavement", DepotTextures.Concrete, 4.5f, 240f, 6f);
        var plain = new Material("Street", Color.White) { Smoothness = 0.15f };
        var lampMat = new Material("StreetLamp", Color.White) { Emission = Color.FromHex("#30281A") };
        BuildingStyle[] styles = [BuildingStyle.Shop, BuildingStyle.Office, BuildingStyle.Warehouse, BuildingStyle.Office, BuildingStyle.Shop];
        foreach (var side in new[] { -1f, 1f })
        {
            scene.AddMesh(null, "Pavement", Primitives.Plane(new Vector2(4.5f, 240f)), pavement, new Vector3(side * 7.05f, 0.12f, 150f));
            // One run the street's length, joints and all: one draw, not one per stone.
            scene.AddMesh(null, "Kerb", DepotModels.Kerb(240f), plain, new Vector3(side * 4.75f, 0f, 150f), MathUtil.Yaw(90f));
            var z0 = 34f;
            for (var i = 0; z0 < 250f; i++)
            {
                // The right side starts two styles further on, with a warehouse opposite the left
                // side's shop, so the rows are not mirror images.
                var style = styles[(i + (side > 0 ? 2 : 0)) % styles.Length];
                // Z is the depth away from the road. Half of it is added to 9.8 below, which keeps
                // fronts in one line however deep the building is. Offices alternate between 13
                // and 19.4 high.
                var size = style switch
                {
                    BuildingStyle.Warehouse => new Vector3(24f, 9f, 16f),
                    BuildingStyle.Shop => new Vector3(12f, 7f, 10f),
                    _ => new Vector3(14f, 13f + (i % 2) * 6.4f, 12f),
                };
                // Fronts face the road: width runs along it.
                scene.AddMesh(null, "Building", DepotModels.Building(style, size, i * 2 + (side > 0 ? 1 : 0)), plain,
                    new Vector3(side * (9.8f + size.Z / 2f), 0f, z0 + size.X / 2f), MathUtil.Yaw(side > 0 ? -90f : 90f), castShadows: true);
                // Leaves a 3 m gap. The loop tests where a building starts, not where it ends, so
                // the left row's last warehouse starts at 248 and reaches 272.
                z0 += size.X + 3f;
            }
            for (var z = 36f; z < 250f; z += 18f)
            {
                scene.AddMesh(null, "Lamp", DepotModels.Lamp, lampMat, new Vector3(side * 5.3f, 0f, z), MathUtil.Yaw(side > 0 ? -90f : 90f), castShadows: true);
                scene.AddMesh(null, "Tree", DepotModels.Tree((int)z % 3 == 1 ? 2 : 0), plain, new Vector3(side * 8.4f, 0.12f, z + 9f), castShadows: true);
            }
        }
    }

    private static void Traffic(Scene scene)
    {
        // Up the right-hand lane and back down the left, every 20 m.
        var lane = new List<Vector3>();
        for (var z = -25f; z <= 255f; z += 20f)
            lane.Add(new Vector3(2.25f, 0f, z));
        for (var z = 255f; z >= -25f; z -= 20f)
            lane.Add(new Vector3(-2.25f, 0f, z));
        // The two runs give 15 points each, 30 in all, so six cars start at indices 0, 5, 10 and
        // so on. Multiplying before the integer division keeps the spread even when the counts do
        // not divide exactly.
        for (var i = 0; i < Paints.Length; i++)
            TrafficFactory.Create(scene, "StreetCar" + i, lane, i * lane.Count / Paints.Length, 7f + i, Color.FromHex(Paints[i]), "Traffic", (CarShape)(i % 3));
    }
}
