/*
 * Builds three small models out of boxes, cylinders and cones, each merged into a single mesh with
 * its base at about y = 0. Each method works alone with its own MeshBuilder and shares no state.
 * Parts overlap slightly or stand a little proud of each other, so that no gaps or coinciding
 * faces show.
 */
using System.Numerics;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Render;

namespace DepotDriver.Game.Scenes.Showcase;

/// <summary>Merged meshes for the showcase: a lorry, a tree and a shed, each one mesh with per-part colours.</summary>
public static class ShowcaseMeshes
{
    public static Mesh Lorry()
    {
        var box = Primitives.Box();
        var wheel = Primitives.Cylinder(0.5f, 0.35f, 20);
        var b = new MeshBuilder();
        b.Add(box, new Vector3(0, 1.35f, -0.6f), Quaternion.Identity, new Vector3(2.3f, 1.9f, 4.6f), Color.FromHex("#E8E4DA"));
        b.Add(box, new Vector3(0, 1.15f, 2.35f), Quaternion.Identity, new Vector3(2.2f, 1.5f, 1.5f), Color.FromHex("#D9452B"));
        // The windscreen's front is at z = 3.145 and the cab's at 3.1, so it stands out instead of
        // lying in the same plane.
        b.Add(box, new Vector3(0, 1.55f, 3.12f), Quaternion.Identity, new Vector3(1.9f, 0.6f, 0.05f), Color.FromHex("#26343F"));
        b.Add(box, new Vector3(0, 0.45f, 0.6f), Quaternion.Identity, new Vector3(1.8f, 0.3f, 6.2f), Color.FromHex("#2C2C2E"));
        // The cylinder's axis is upright, so a quarter turn about Z lays it across the lorry as an
        // axle. The centre height of 0.5 equals the wheel radius, which puts the wheels on the
        // ground.
        var turn = MathUtil.FromEulerDegrees(0, 0, 90);
        foreach (var z in new[] { -2.2f, -1.1f, 2.3f })
        {
            foreach (var x in new[] { -1.05f, 1.05f })
                b.Add(wheel, new Vector3(x, 0.5f, z), turn, Vector3.One, Color.FromHex("#1B1B1D"));
        }
        return b.Build("Lorry");
    }

    public static Mesh Tree()
    {
        var b = new MeshBuilder();
        b.Add(Primitives.Cylinder(0.18f, 1.6f, 10), new Vector3(0, 0.8f, 0), Color.FromHex("#6B4A2F"));
        // Each cone starts below the top of the part beneath it: the trunk ends at 1.6 and this
        // cone begins at 2.3 - 1.1 = 1.2.
        b.Add(Primitives.Cone(1.3f, 2.2f, 14), new Vector3(0, 2.3f, 0), Color.FromHex("#2F6B3A"));
        b.Add(Primitives.Cone(1.0f, 1.8f, 14), new Vector3(0, 3.2f, 0), Color.FromHex("#3A7D45"));
        b.Add(Primitives.Cone(0.65f, 1.3f, 14), new Vector3(0, 4.0f, 0), Color.FromHex("#468F50"));
        return b.Build("Tree");
    }

    public static Mesh Shed()
    {
        var b = new MeshBuilder();
        var box = Primitives.Box();
        b.Add(box, new Vector3(0, 1.6f, 0), Quaternion.Identity, new Vector3(6f, 3.2f, 4f), Color.FromHex("#B8A58A"));
        // The opposite tilts lower the outer edges, so the two slabs meet in a ridge over z = 0
        // and overhang the walls at the eaves.
        b.Add(box, new Vector3(0, 3.55f, -1.05f), MathUtil.FromEulerDegrees(-28, 0, 0), new Vector3(6.4f, 0.15f, 2.5f), Color.FromHex("#7A3B2E"));
        b.Add(box, new Vector3(0, 3.55f, 1.05f), MathUtil.FromEulerDegrees(28, 0, 0), new Vector3(6.4f, 0.15f, 2.5f), Color.FromHex("#7A3B2E"));
        b.Add(box, new Vector3(0, 1.2f, -2.01f), Quaternion.Identity, new Vector3(2.4f, 2.4f, 0.05f), Color.FromHex("#5C6670"));
        b.Add(box, new Vector3(2.0f, 2.0f, -2.01f), Quaternion.Identity, new Vector3(0.9f, 0.7f, 0.05f), Color.FromHex("#9CC3DA"));
        return b.Build("Shed");
    }
}
