using System.Collections.Concurrent;
using System.Numerics;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Render;

namespace DepotDriver.Game.Scenes.Parking;

/// <summary>
/// The yard's obstacle meshes, merged from primitives with their colours in the vertices, so their
/// materials stay white and a struck obstacle that flashes and ends white looks as it did. Made once
/// and shared; origins sit on the ground, +Z along the prop's length.
/// </summary>
internal static class ParkingProps
{
    public static readonly string[] CarPaints = ["#C8352E", "#2F6DB5", "#E8E6E0", "#2E2F33", "#3C8D5A", "#D9A441", "#8A9099", "#6A3A7A"];

    private static readonly Color Tyre = Color.FromHex("#1C1C20");
    private static readonly Color Glass = Color.FromHex("#26343F");
    private static readonly Color Chrome = Color.FromHex("#B9BEC4");

    private static readonly Lazy<Mesh> ConeMesh = new(CreateCone);
    private static readonly Lazy<Mesh> BarrierMesh = new(CreateBarrier);
    private static readonly Lazy<Mesh> BollardMesh = new(CreateBollard);
    private static readonly Lazy<Mesh> CrateMesh = new(CreateCrate);
    private static readonly Lazy<Mesh[]> CarMeshes = new(() => [.. CarPaints.Select((hex, i) => CreateCar(Color.FromHex(hex), i))]);
    private static readonly ConcurrentDictionary<(PropKind, int), Mesh> Strips = new();

    /// <summary>Size of each kind's collision box (walls and kerbs take their length along Z).</summary>
    public static Vector3 Size(PropKind kind, float length) => kind switch
    {
        PropKind.Cone => new Vector3(0.5f, 0.75f, 0.5f),
        PropKind.Barrier => new Vector3(0.6f, 0.9f, 2f),
        PropKind.Bollard => new Vector3(0.3f, 1.05f, 0.3f),
        PropKind.ParkedCar => new Vector3(1.8f, 1.45f, 4.2f),
        PropKind.Wall => new Vector3(0.35f, 2.2f, length),
        PropKind.Kerb => new Vector3(0.3f, 0.15f, length),
        _ => new Vector3(1.2f, 1.2f, 1.2f),
    };

    public static Mesh For(Prop prop) => prop.Kind switch
    {
        PropKind.Cone => ConeMesh.Value,
        PropKind.Barrier => BarrierMesh.Value,
        PropKind.Bollard => BollardMesh.Value,
        PropKind.ParkedCar => CarMeshes.Value[((prop.Paint % CarPaints.Length) + CarPaints.Length) % CarPaints.Length],
        PropKind.Wall or PropKind.Kerb => Strips.GetOrAdd((prop.Kind, (int)MathF.Round(prop.Length * 10f)), key => CreateStrip(key.Item1, key.Item2 / 10f)),
        _ => CrateMesh.Value,
    };

    /// <summary>Makes the fixed meshes now.</summary>
    public static void WarmUp() => Parallel.Invoke(() => _ = ConeMesh.Value, () => _ = BarrierMesh.Value, () => _ = BollardMesh.Value, () => _ = CrateMesh.Value, () => _ = CarMeshes.Value);

    private static Mesh CreateCone()
    {
        var b = new MeshBuilder();
        var orange = Color.FromHex("#F26A1B");
        b.Add(Primitives.Box(), new Vector3(0, 0.02f, 0), Quaternion.Identity, new Vector3(0.48f, 0.04f, 0.48f), Color.FromHex("#2A2A2E"));
        b.Add(Primitives.Cone(0.2f, 0.7f, 16), new Vector3(0, 0.39f, 0), orange);
        b.Add(Primitives.Cylinder(0.135f, 0.1f, 16), new Vector3(0, 0.42f, 0), Color.FromHex("#F4F4F0"));
        b.Add(Primitives.Cylinder(0.08f, 0.06f, 16), new Vector3(0, 0.6f, 0), Color.FromHex("#F4F4F0"));
        return b.Build("ParkingCone");
    }

    /// <summary>A plastic water-filled barrier: red and white blocks on a grey foot.</summary>
    private static Mesh CreateBarrier()
    {
        var b = new MeshBuilder();
        var box = Primitives.Box();
        b.Add(box, new Vector3(0, 0.12f, 0), Quaternion.Identity, new Vector3(0.6f, 0.24f, 1.96f), Color.FromHex("#8C9096"));
        for (var i = 0; i < 4; i++)
        {
            var colour = i % 2 == 0 ? Color.FromHex("#D23A2C") : Color.FromHex("#F2F0EA");
            b.Add(box, new Vector3(0, 0.56f, -0.735f + i * 0.49f), Quaternion.Identity, new Vector3(0.4f, 0.66f, 0.49f), colour);
        }
        b.Add(box, new Vector3(0, 0.9f, 0), Quaternion.Identity, new Vector3(0.3f, 0.04f, 1.9f), Color.FromHex("#B52E22"));
        return b.Build("Barrier");
    }

    private static Mesh CreateBollard()
    {
        var b = new MeshBuilder();
        var yellow = Color.FromHex("#F2C230");
        b.Add(Primitives.Cylinder(0.13f, 1f, 14), new Vector3(0, 0.5f, 0), yellow);
        foreach (var y in new[] { 0.62f, 0.8f })
            b.Add(Primitives.Cylinder(0.135f, 0.07f, 14), new Vector3(0, y, 0), Color.FromHex("#1E1E22"));
        b.Add(Primitives.Sphere(0.13f, 12, 6), new Vector3(0, 1f, 0), yellow);
        return b.Build("Bollard");
    }

    private static Mesh CreateCrate()
    {
        var b = new MeshBuilder();
        var wood = Color.FromHex("#B07A45");
        var box = Primitives.Box();
        b.Add(box, new Vector3(0, 0.6f, 0), Quaternion.Identity, new Vector3(1.2f, 1.2f, 1.2f), wood);
        foreach (var y in new[] { 0.1f, 1.1f })
            b.Add(box, new Vector3(0, y, 0), Quaternion.Identity, new Vector3(1.24f, 0.12f, 1.24f), wood * 0.8f);
        return b.Build("Crate");
    }

    /// <summary>A hatchback in <paramref name="paint"/>: body, cabin, windows, lights and wheels.</summary>
    private static Mesh CreateCar(Color paint, int index)
    {
        var box = Primitives.Box();
        var b = new MeshBuilder();
        b.Add(box, new Vector3(0, 0.58f, 0), Quaternion.Identity, new Vector3(1.8f, 0.62f, 4.15f), paint);
        b.Add(box, new Vector3(0, 0.3f, 0), Quaternion.Identity, new Vector3(1.82f, 0.14f, 4.2f), Color.FromHex("#2B2D31"));
        b.Add(box, new Vector3(0, 1.12f, -0.35f), Quaternion.Identity, new Vector3(1.62f, 0.5f, 2.3f), paint * 0.96f);
        b.Add(box, new Vector3(0, 1.13f, 0.81f), MathUtil.FromEulerDegrees(-28f, 0, 0), new Vector3(1.5f, 0.5f, 0.05f), Glass);
        b.Add(box, new Vector3(0, 1.12f, -1.5f), MathUtil.FromEulerDegrees(20f, 0, 0), new Vector3(1.5f, 0.44f, 0.05f), Glass);
        foreach (var x in new[] { -0.82f, 0.82f })
        {
            b.Add(box, new Vector3(x, 1.12f, -0.35f), Quaternion.Identity, new Vector3(0.02f, 0.36f, 2.0f), Glass);
            b.Add(box, new Vector3(x * 0.85f, 0.66f, 2.08f), Quaternion.Identity, new Vector3(0.36f, 0.14f, 0.02f), Color.FromHex("#FFF3C4"));
            b.Add(box, new Vector3(x * 0.85f, 0.7f, -2.08f), Quaternion.Identity, new Vector3(0.34f, 0.14f, 0.02f), Color.FromHex("#B3241B"));
        }
        b.Add(box, new Vector3(0, 0.46f, 2.1f), Quaternion.Identity, new Vector3(1.0f, 0.12f, 0.02f), Chrome);
        var wheel = Primitives.Cylinder(0.33f, 0.24f, 14);
        var axle = MathUtil.FromEulerDegrees(0, 0, 90);
        foreach (var z in new[] { -1.35f, 1.35f })
        {
            foreach (var x in new[] { -0.82f, 0.82f })
                b.Add(wheel, new Vector3(x, 0.33f, z), axle, Vector3.One, Tyre);
        }
        return b.Build("ParkedCar" + index);
    }

    /// <summary>A concrete wall with a hazard band, or a kerb with its painted edge, <paramref name="length"/> long.</summary>
    private static Mesh CreateStrip(PropKind kind, float length)
    {
        var b = new MeshBuilder();
        var box = Primitives.Box();
        if (kind == PropKind.Kerb)
        {
            b.Add(box, new Vector3(0, 0.075f, 0), Quaternion.Identity, new Vector3(0.3f, 0.15f, length), Color.FromHex("#B8B6AE"));
            var blocks = Math.Max(1, (int)(length / 1f));
            for (var i = 0; i < blocks; i += 2)
                b.Add(box, new Vector3(-0.1f, 0.152f, -length / 2f + (i + 0.5f) * length / blocks), Quaternion.Identity, new Vector3(0.1f, 0.004f, length / blocks), Color.FromHex("#E0C040"));
            return b.Build("Kerb");
        }
        b.Add(box, new Vector3(0, 1.1f, 0), Quaternion.Identity, new Vector3(0.35f, 2.2f, length), Color.FromHex("#A7A59E"));
        b.Add(box, new Vector3(0, 2.22f, 0), Quaternion.Identity, new Vector3(0.42f, 0.08f, length + 0.04f), Color.FromHex("#8A8882"));
        var stripes = Math.Max(2, (int)(length / 0.8f));
        for (var i = 0; i < stripes; i++)
        {
            var colour = i % 2 == 0 ? Color.FromHex("#F2C230") : Color.FromHex("#222226");
            b.Add(box, new Vector3(0, 0.25f, -length / 2f + (i + 0.5f) * length / stripes), Quaternion.Identity, new Vector3(0.37f, 0.3f, length / stripes), colour);
        }
        return b.Build("Wall");
    }
}
