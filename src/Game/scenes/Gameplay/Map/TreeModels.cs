/*
 * Builds the canopy and trunk meshes of four tree kinds from tinted spheres, cones and cylinders.
 * The first call for either mesh builds all four pairs, and later calls return the same shared
 * meshes, so changing one changes it for every user. A kind is an index from 0 to 3, and its
 * canopy and trunk belong at the same position.
 */
using System.Numerics;
using DepotDriver.Platform.Render;

namespace DepotDriver.Game.Scenes.Gameplay.Map;

/// <summary>
/// The four kinds of tree, low in triangles as a map needs hundreds: each is a canopy (drawn with
/// its kind's themed foliage material) and a trunk (bark), origin at the foot of the trunk.
/// </summary>
internal static class TreeModels
{
    /// <summary>
    /// Must equal the number of entries in the array below; nothing ties the two together.
    /// </summary>
    public const int KindCount = 4;

    /// <summary>
    /// The order fixes the kind numbers: 0 broadleaf, 1 conifer, 2 poplar, 3 bush.
    /// </summary>
    private static readonly Lazy<(Mesh Canopy, Mesh Trunk)[]> Kinds = new(() =>
    [
        Broadleaf(),
        Conifer(),
        Poplar(),
        Bush(),
    ]);

    /// <summary>
    /// An index outside 0 to 3 throws, as there is no clamping.
    /// </summary>
    public static Mesh Canopy(int kind) => Kinds.Value[kind].Canopy;

    public static Mesh Trunk(int kind) => Kinds.Value[kind].Trunk;

    private static (Mesh, Mesh) Broadleaf()
    {
        var c = new MeshBuilder();
        c.Add(Primitives.Sphere(2.6f, 9, 6), new Vector3(0f, 5f, 0f), Color.White);
        c.Add(Primitives.Sphere(1.9f, 8, 5), new Vector3(1.3f, 6.4f, 0.6f), Color.White * 0.92f);
        c.Add(Primitives.Sphere(1.7f, 8, 5), new Vector3(-1.2f, 6.1f, -0.7f), Color.White * 0.85f);
        return (c.Build("BroadleafCanopy"), Trunk(0.28f, 3.6f));
    }

    private static (Mesh, Mesh) Conifer()
    {
        var c = new MeshBuilder();
        c.Add(Primitives.Cone(2.8f, 4f, 9), new Vector3(0f, 3.6f, 0f), Color.White * 0.85f);
        c.Add(Primitives.Cone(2.2f, 3.6f, 9), new Vector3(0f, 5.6f, 0f), Color.White * 0.95f);
        // Each higher cone is narrower and brighter: 0.85, 0.95, then full white.
        c.Add(Primitives.Cone(1.5f, 3f, 9), new Vector3(0f, 7.6f, 0f), Color.White);
        return (c.Build("ConiferCanopy"), Trunk(0.25f, 2.2f));
    }

    private static (Mesh, Mesh) Poplar()
    {
        var c = new MeshBuilder();
        // Unequal scaling, 4.6 upwards against 1.7 sideways, draws the sphere out into a column.
        c.Add(Primitives.Sphere(1f, 8, 7), new Vector3(0f, 6f, 0f), Quaternion.Identity, new Vector3(1.7f, 4.6f, 1.7f), Color.White);
        return (c.Build("PoplarCanopy"), Trunk(0.22f, 2.6f));
    }

    private static (Mesh, Mesh) Bush()
    {
        var c = new MeshBuilder();
        c.Add(Primitives.Sphere(1.3f, 8, 5), new Vector3(0f, 1f, 0f), Quaternion.Identity, new Vector3(1.4f, 0.9f, 1.2f), Color.White);
        c.Add(Primitives.Sphere(1f, 7, 5), new Vector3(1.1f, 0.8f, 0.4f), Color.White * 0.9f);
        return (c.Build("BushCanopy"), Trunk(0.12f, 0.5f));
    }

    private static Mesh Trunk(float radius, float height)
    {
        var b = new MeshBuilder();
        // Raised by half its height so the foot rests at y = 0; a 3.6 trunk is centred at 1.8.
        b.Add(Primitives.Cylinder(radius, height, 6), new Vector3(0f, height / 2f, 0f), Color.White);
        return b.Build("Trunk");
    }
}
