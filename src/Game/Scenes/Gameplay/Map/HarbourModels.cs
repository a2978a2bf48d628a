using System.Numerics;
using DepotDriver.Game.Content.Models;
using DepotDriver.Platform.Render;

namespace DepotDriver.Game.Scenes.Gameplay.Map;

/// <summary>The harbour's own big pieces: the ship-to-shore crane and the cargo ship at its berth.</summary>
internal static class HarbourModels
{
    private static readonly Lazy<Mesh> CraneMesh = new(CreateCrane);
    private static readonly Lazy<Mesh> ShipMesh = new(CreateShip);

    /// <summary>A quay crane: four legs straddling the quay edge (+Z toward the land), a boom reaching out over the water (−Z).</summary>
    public static Mesh QuayCrane => CraneMesh.Value;

    /// <summary>A container ship lying along X, its deck stacked with containers.</summary>
    public static Mesh Ship => ShipMesh.Value;

    private static Mesh CreateCrane()
    {
        var box = Primitives.Box();
        var b = new MeshBuilder();
        var red = Color.FromHex("#C8372D");
        var white = Color.FromHex("#E9ECEF");
        var dark = Color.FromHex("#3A3F47");
        foreach (var x in new[] { -7f, 7f })
        {
            foreach (var z in new[] { -6f, 10f })
                b.Add(box, new Vector3(x, 14f, z), Quaternion.Identity, new Vector3(1.2f, 28f, 1.2f), red);
            b.Add(box, new Vector3(x, 0.6f, 2f), Quaternion.Identity, new Vector3(1.8f, 1.2f, 18f), dark);
            b.Add(box, new Vector3(x, 20f, 2f), Quaternion.Identity, new Vector3(0.8f, 0.8f, 16f), red);
        }
        foreach (var z in new[] { -6f, 10f })
            b.Add(box, new Vector3(0f, 28.5f, z), Quaternion.Identity, new Vector3(15.2f, 1.4f, 1.4f), red);
        // The boom, out over the water and back over the quay.
        b.Add(box, new Vector3(0f, 30f, -12f), Quaternion.Identity, new Vector3(3f, 1.8f, 62f), white);
        b.Add(box, new Vector3(0f, 34f, 6f), Quaternion.Identity, new Vector3(2.4f, 7f, 2.4f), red);
        b.Add(box, new Vector3(0f, 29f, 8f), Quaternion.Identity, new Vector3(5f, 4f, 6f), white);
        b.Add(box, new Vector3(0f, 28.4f, -18f), Quaternion.Identity, new Vector3(2.6f, 1.6f, 3.5f), dark);
        b.Add(box, new Vector3(0f, 24f, -18f), Quaternion.Identity, new Vector3(0.1f, 8f, 0.1f), dark);
        b.Add(box, new Vector3(0f, 19.8f, -18f), Quaternion.Identity, new Vector3(2.6f, 0.5f, 6.2f), Color.FromHex("#F2C230"));
        return b.Build("QuayCrane");
    }

    private static Mesh CreateShip() => ShipModel.Build();
}
