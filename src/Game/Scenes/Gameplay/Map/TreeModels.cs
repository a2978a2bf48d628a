using System.Numerics;
using DepotDriver.Platform.Render;

namespace DepotDriver.Game.Scenes.Gameplay.Map;

/// <summary>
/// The four kinds of tree, low in triangles as a map needs hundreds, drawn with their kind's themed
/// foliage material: the trunk is in the same mesh, its bark brown carried by vertex colour (so a
/// tree is one draw), origin at the foot of the trunk.
/// </summary>
internal static class TreeModels
{
    public const int KindCount = 4;

    private static readonly Color Bark = Color.FromHex("#7A5A40");

    private static readonly Lazy<Mesh[]> Kinds = new(() =>
    [
        Broadleaf(),
        Conifer(),
        Poplar(),
        Bush(),
    ]);

    public static Mesh Tree(int kind) => Kinds.Value[kind];

    private static Mesh Broadleaf()
    {
        var c = new MeshBuilder();
        c.Add(Primitives.Sphere(2.6f, 9, 6), new Vector3(0f, 5f, 0f), Color.White);
        c.Add(Primitives.Sphere(1.9f, 8, 5), new Vector3(1.3f, 6.4f, 0.6f), Color.White * 0.92f);
        c.Add(Primitives.Sphere(1.7f, 8, 5), new Vector3(-1.2f, 6.1f, -0.7f), Color.White * 0.85f);
        Trunk(c, 0.28f, 3.6f);
        return c.Build("Broadleaf");
    }

    private static Mesh Conifer()
    {
        var c = new MeshBuilder();
        c.Add(Primitives.Cone(2.8f, 4f, 9), new Vector3(0f, 3.6f, 0f), Color.White * 0.85f);
        c.Add(Primitives.Cone(2.2f, 3.6f, 9), new Vector3(0f, 5.6f, 0f), Color.White * 0.95f);
        c.Add(Primitives.Cone(1.5f, 3f, 9), new Vector3(0f, 7.6f, 0f), Color.White);
        Trunk(c, 0.25f, 2.2f);
        return c.Build("Conifer");
    }

    private static Mesh Poplar()
    {
        var c = new MeshBuilder();
        c.Add(Primitives.Sphere(1f, 8, 7), new Vector3(0f, 6f, 0f), Quaternion.Identity, new Vector3(1.7f, 4.6f, 1.7f), Color.White);
        Trunk(c, 0.22f, 2.6f);
        return c.Build("Poplar");
    }

    private static Mesh Bush()
    {
        var c = new MeshBuilder();
        c.Add(Primitives.Sphere(1.3f, 8, 5), new Vector3(0f, 1f, 0f), Quaternion.Identity, new Vector3(1.4f, 0.9f, 1.2f), Color.White);
        c.Add(Primitives.Sphere(1f, 7, 5), new Vector3(1.1f, 0.8f, 0.4f), Color.White * 0.9f);
        Trunk(c, 0.12f, 0.5f);
        return c.Build("Bush");
    }

    private static void Trunk(MeshBuilder b, float radius, float height) =>
        b.Add(Primitives.Cylinder(radius, height, 6), new Vector3(0f, height / 2f, 0f), Bark);
}
