/*
 * Builds the yard's vehicles, buildings and props as single meshes out of boxes, cylinders and
 * spheres, with no model files. Each public property reads a Lazy that runs its Create method on
 * first use and then returns the same mesh, so callers share it and must not alter it for one
 * object. WarmUp forces the lot ahead of time, in parallel. The Create methods share a pattern:
 * place scaled primitives in a MeshBuilder, give each a colour, and build under a name.
 */
using System.Numerics;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Render;

namespace DepotDriver.Game.Content.Models;

/// <summary>
/// Meshes of the depot yard, each merged from primitives with per-part vertex colours, made once
/// and shared. Y is up, +Z is a vehicle's front; sizes are in metres.
/// </summary>
public static class DepotModels
{
    /// <summary>
    /// The default Lazy mode locks, so two threads asking at once still get one mesh; a factory
    /// that throws has its exception kept and rethrown on later reads. The factories run on first
    /// read, after the class is initialised, which is why they can use the colours declared further
    /// down.
    /// </summary>
    private static readonly Lazy<Mesh> TruckMesh = new(CreateTruck);
    private static readonly Lazy<Mesh> ForkliftBodyMesh = new(CreateForkliftBody);
    private static readonly Lazy<Mesh> ForkMesh = new(CreateFork);
    /// <summary>
    /// A bare box centred on its origin, unlike the models that stand on y = 0: to rest on the
    /// ground it must be raised by half its height, 1.295 m.
    /// </summary>
    private static readonly Lazy<Mesh> ContainerMesh = new(() => Primitives.Box(new Vector3(2.44f, 2.59f, 6.06f)));
    private static readonly Lazy<Mesh> CarMesh = new(CreateCar);
    private static readonly Lazy<Mesh> WarehouseMesh = new(CreateWarehouse);
    private static readonly Lazy<Mesh> GantryMesh = new(CreateGantry);
    private static readonly Lazy<Mesh> TurntableMesh = new(CreateTurntable);
    private static readonly Lazy<Mesh> LampMesh = new(CreateLamp);
    private static readonly Lazy<Mesh> TreeMesh = new(CreateTree);

    private static readonly Color Tyre = Color.FromHex("#1C1C20");
    private static readonly Color Steel = Color.FromHex("#3A3F47");
    private static readonly Color Glass = Color.FromHex("#23313D");

    /// <summary>An articulated lorry: amber cab, white box trailer.</summary>
    public static Mesh Truck => TruckMesh.Value;

    /// <summary>A forklift without its fork carriage (see <see cref="Fork"/>), front toward +Z.</summary>
    public static Mesh ForkliftBody => ForkliftBodyMesh.Value;

    /// <summary>The fork carriage, its origin at the bottom of the mast.</summary>
    public static Mesh Fork => ForkMesh.Value;

    /// <summary>A twenty-foot shipping container; the material colour tints it.</summary>
    public static Mesh Container => ContainerMesh.Value;

    /// <summary>A small car whose body takes the material colour.</summary>
    public static Mesh Car => CarMesh.Value;

    public static Mesh Warehouse => WarehouseMesh.Value;

    /// <summary>A yard gantry crane spanning two container rows.</summary>
    public static Mesh Gantry => GantryMesh.Value;

    public static Mesh Turntable => TurntableMesh.Value;

    public static Mesh Lamp => LampMesh.Value;

    public static Mesh Tree => TreeMesh.Value;

    /// <summary>Makes every mesh now.</summary>
    public static void WarmUp()
    {
        // A new mesh has to be added to this list too; left out, it still works but is built on
        // first read, in the middle of a frame.
        Lazy<Mesh>[] all = [TruckMesh, ForkliftBodyMesh, ForkMesh, ContainerMesh, CarMesh, WarehouseMesh, GantryMesh, TurntableMesh, LampMesh, TreeMesh];
        // Returns when the whole list is done. The factories can run side by side because each
        // fills its own MeshBuilder. A failure in one surfaces as an AggregateException.
        Parallel.ForEach(all, m => _ = m.Value);
    }

    /// <summary>
    /// Parts are given by centre and full size, so a box's face lies at centre plus half its size.
    /// Details are set a centimetre or more proud of the face behind them, as two faces in one
    /// plane would flicker.
    /// </summary>
    private static Mesh CreateTruck()
    {
        var box = Primitives.Box();
        var wheel = Primitives.Cylinder(0.52f, 0.38f, 18);
        var b = new MeshBuilder();
        var cab = Color.FromHex("#F2A22C");
        b.Add(box, new Vector3(0, 1.75f, 3.9f), Quaternion.Identity, new Vector3(2.45f, 2.3f, 2.0f), cab);
        b.Add(box, new Vector3(0, 3.05f, 3.75f), Quaternion.Identity, new Vector3(2.35f, 0.35f, 1.6f), cab * 0.9f);
        // The cab's front face is at z = 3.9 + 1.0 = 4.9; this pane reaches 4.93 and so stays
        // visible.
        b.Add(box, new Vector3(0, 2.15f, 4.91f), Quaternion.Identity, new Vector3(2.15f, 0.95f, 0.04f), Glass);
        b.Add(box, new Vector3(0, 0.95f, 4.92f), Quaternion.Identity, new Vector3(2.2f, 0.35f, 0.06f), Color.FromHex("#C8CCD2"));
        foreach (var x in new[] { -0.85f, 0.85f })
            b.Add(box, new Vector3(x, 0.95f, 4.95f), Quaternion.Identity, new Vector3(0.35f, 0.18f, 0.04f), Color.FromHex("#FFF3C4"));
        // Spans z -5.9 to 2.7, leaving a 0.2 m gap behind the cab.
        b.Add(box, new Vector3(0, 2.35f, -1.6f), Quaternion.Identity, new Vector3(2.55f, 2.9f, 8.6f), Color.FromHex("#D5DAE1"));
        b.Add(box, new Vector3(0, 3.82f, -1.6f), Quaternion.Identity, new Vector3(2.5f, 0.06f, 8.5f), Color.FromHex("#9AA3AF"));
        // The stripes are full boxes slightly wider than the 2.55 m trailer, so they show 1 to 1.5
        // cm out on both sides without separate left and right parts.
        b.Add(box, new Vector3(0, 2.0f, -1.6f), Quaternion.Identity, new Vector3(2.57f, 0.9f, 8.3f), Color.FromHex("#1C3556"));
        b.Add(box, new Vector3(0, 2.55f, -1.6f), Quaternion.Identity, new Vector3(2.58f, 0.14f, 8.3f), Color.FromHex("#F2A22C"));
        b.Add(box, new Vector3(0, 2.35f, -5.91f), Quaternion.Identity, new Vector3(2.4f, 2.7f, 0.04f), Color.FromHex("#AEB6C1"));
        foreach (var x in new[] { -0.95f, 0.95f })
            b.Add(box, new Vector3(x, 1.0f, -5.93f), Quaternion.Identity, new Vector3(0.3f, 0.16f, 0.04f), Color.FromHex("#D33B2C"));
        b.Add(box, new Vector3(0, 0.78f, 0.6f), Quaternion.Identity, new Vector3(1.6f, 0.3f, 9.2f), Steel);
        // Cylinders stand along Y; a quarter turn about Z lays them along X, as an axle needs.
        var axle = MathUtil.FromEulerDegrees(0, 0, 90);
        foreach (var z in new[] { -4.6f, -3.4f, 1.3f, 3.9f })
        {
            // The centre height equals the wheel's radius, 0.52, so the tyres touch y = 0. The
            // same rule holds for the forklift and the car.
            foreach (var x in new[] { -1.08f, 1.08f })
                b.Add(wheel, new Vector3(x, 0.52f, z), axle, Vector3.One, Tyre);
        }
        return b.Build("Truck");
    }

    /// <summary>
    /// Leaves the fork out so that it can be a separate object and move up and down the mast, while
    /// the mast posts here stay fixed to the body.
    /// </summary>
    private static Mesh CreateForkliftBody()
    {
        var box = Primitives.Box();
        var b = new MeshBuilder();
        var body = Color.FromHex("#F2C230");
        b.Add(box, new Vector3(0, 0.85f, -0.2f), Quaternion.Identity, new Vector3(1.2f, 0.9f, 2.0f), body);
        b.Add(box, new Vector3(0, 0.95f, -1.15f), Quaternion.Identity, new Vector3(1.25f, 1.0f, 0.5f), Steel);
        foreach (var x in new[] { -0.55f, 0.55f })
        {
            b.Add(box, new Vector3(x, 1.85f, 0.35f), Quaternion.Identity, new Vector3(0.07f, 1.5f, 0.07f), Steel);
            b.Add(box, new Vector3(x, 1.85f, -0.75f), Quaternion.Identity, new Vector3(0.07f, 1.5f, 0.07f), Steel);
            // Mast posts, set slightly wider than the cage and ahead of the body, whose front is
            // at z = 0.8.
            b.Add(box, new Vector3(x * 1.05f, 1.6f, 0.95f), Quaternion.Identity, new Vector3(0.1f, 2.6f, 0.12f), Steel);
        }
        b.Add(box, new Vector3(0, 2.62f, -0.2f), Quaternion.Identity, new Vector3(1.25f, 0.06f, 1.25f), body * 0.85f);
        b.Add(box, new Vector3(0, 1.45f, -0.35f), Quaternion.Identity, new Vector3(0.5f, 0.5f, 0.45f), Color.FromHex("#2B2B30"));
        var wheel = Primitives.Cylinder(0.32f, 0.28f, 16);
        var axle = MathUtil.FromEulerDegrees(0, 0, 90);
        foreach (var z in new[] { -0.9f, 0.55f })
        {
            foreach (var x in new[] { -0.62f, 0.62f })
                b.Add(wheel, new Vector3(x, 0.32f, z), axle, Vector3.One, Tyre);
        }
        return b.Build("ForkliftBody");
    }

    /// <summary>
    /// The wooden-brown load is part of this mesh, resting 1 cm above the tines, so it can't be
    /// shown or removed apart from the fork.
    /// </summary>
    private static Mesh CreateFork()
    {
        var box = Primitives.Box();
        var b = new MeshBuilder();
        b.Add(box, new Vector3(0, 0.45f, 0), Quaternion.Identity, new Vector3(1.1f, 0.8f, 0.08f), Steel);
        foreach (var x in new[] { -0.35f, 0.35f })
            b.Add(box, new Vector3(x, 0.06f, 0.6f), Quaternion.Identity, new Vector3(0.12f, 0.06f, 1.2f), Color.FromHex("#8D949E"));
        b.Add(box, new Vector3(0, 0.35f, 0.65f), Quaternion.Identity, new Vector3(1.1f, 0.5f, 1.0f), Color.FromHex("#B07A45"));
        return b.Build("Fork");
    }

    private static Mesh CreateCar()
    {
        var box = Primitives.Box();
        var b = new MeshBuilder();
        // White vertices let the material colour through unchanged, since the two are multiplied;
        // the cabin at 0.92 comes out a shade darker, and the glass and tyres stay dark under any
        // paint.
        b.Add(box, new Vector3(0, 0.6f, 0), Quaternion.Identity, new Vector3(1.8f, 0.7f, 4.2f), Color.White);
        b.Add(box, new Vector3(0, 1.2f, -0.3f), Quaternion.Identity, new Vector3(1.6f, 0.6f, 2.2f), Color.White * 0.92f);
        b.Add(box, new Vector3(0, 1.2f, 0.82f), Quaternion.Identity, new Vector3(1.5f, 0.5f, 0.04f), Glass);
        b.Add(box, new Vector3(0, 1.2f, -1.42f), Quaternion.Identity, new Vector3(1.5f, 0.5f, 0.04f), Glass);
        var wheel = Primitives.Cylinder(0.34f, 0.25f, 14);
        var axle = MathUtil.FromEulerDegrees(0, 0, 90);
        foreach (var z in new[] { -1.35f, 1.35f })
        {
            foreach (var x in new[] { -0.85f, 0.85f })
                b.Add(wheel, new Vector3(x, 0.34f, z), axle, Vector3.One, Tyre);
        }
        return b.Build("Car");
    }

    private static Mesh CreateWarehouse()
    {
        var box = Primitives.Box();
        var b = new MeshBuilder();
        b.Add(box, new Vector3(0, 5, 0), Quaternion.Identity, new Vector3(40, 10, 18), Color.FromHex("#8E9AAB"));
        b.Add(box, new Vector3(0, 10.3f, 0), Quaternion.Identity, new Vector3(41, 0.6f, 19), Color.FromHex("#5E6878"));
        for (var i = 0; i < 4; i++)
        {
            // Door centres fall at x = -15, -5, 5 and 15. The loading side is +Z, where the wall's
            // face is at z = 9.
            var x = -15 + i * 10;
            b.Add(box, new Vector3(x, 2.6f, 9.02f), Quaternion.Identity, new Vector3(5.2f, 5.2f, 0.1f), Color.FromHex("#4A5361"));
            b.Add(box, new Vector3(x, 5.6f, 9.03f), Quaternion.Identity, new Vector3(5.6f, 0.5f, 0.1f), Color.FromHex("#F2A22C"));
        }
        // Doors, lintels and this sign each stand 1 cm further out than the last, at 9.07, 9.08
        // and 9.09.
        b.Add(box, new Vector3(0, 8.2f, 9.04f), Quaternion.Identity, new Vector3(14, 1.6f, 0.1f), Color.FromHex("#1C3556"));
        return b.Build("Warehouse");
    }

    /// <summary>
    /// The legs stand at x = ±8 and z = ±3, which leaves 14.8 m clear between the foot beams.
    /// </summary>
    private static Mesh CreateGantry()
    {
        var box = Primitives.Box();
        var b = new MeshBuilder();
        var yellow = Color.FromHex("#F2C230");
        foreach (var x in new[] { -8f, 8f })
        {
            foreach (var z in new[] { -3f, 3f })
                b.Add(box, new Vector3(x, 6, z), Quaternion.Identity, new Vector3(0.7f, 12, 0.7f), yellow);
            b.Add(box, new Vector3(x, 0.5f, 0), Quaternion.Identity, new Vector3(1.2f, 1, 7.5f), yellow * 0.8f);
        }
        foreach (var z in new[] { -3f, 3f })
            b.Add(box, new Vector3(0, 12.2f, z), Quaternion.Identity, new Vector3(17.4f, 1, 0.8f), yellow);
        // The trolley and its cable are fixed 2 m off centre and are part of the mesh, so they
        // can't travel by themselves.
        b.Add(box, new Vector3(2, 11.3f, 0), Quaternion.Identity, new Vector3(2.5f, 1.4f, 7), Steel);
        b.Add(box, new Vector3(2, 8.5f, 0), Quaternion.Identity, new Vector3(0.06f, 5, 0.06f), Steel);
        return b.Build("Gantry");
    }

    private static Mesh CreateTurntable()
    {
        var b = new MeshBuilder();
        b.Add(Primitives.Cylinder(7.2f, 0.3f, 48), new Vector3(0, 0.15f, 0), Color.FromHex("#4B525C"));
        // Both discs start at y = 0, but this one is 2 cm taller and 0.6 m smaller in radius,
        // which leaves a darker rim around it.
        b.Add(Primitives.Cylinder(6.6f, 0.32f, 48), new Vector3(0, 0.16f, 0), Color.FromHex("#5F6873"));
        var box = Primitives.Box();
        for (var i = 0; i < 12; i++)
        {
            var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, i * MathF.PI / 6f);
            // One rotation both carries the mark round the circle and turns it to face outwards.
            // At i = 3 (90 degrees) it lands at (6.9, 0.33, 0), mid-rim, a centimetre above the
            // rim's top at 0.3.
            b.Add(box, Vector3.Transform(new Vector3(0, 0.33f, 6.9f), turn), turn, new Vector3(0.9f, 0.04f, 0.35f), Color.FromHex("#F2C230"));
        }
        return b.Build("Turntable");
    }

    /// <summary>
    /// The arm reaches towards +Z, so turn the object to aim it. The pale panel under the arm is
    /// just coloured geometry; no light source is made here.
    /// </summary>
    private static Mesh CreateLamp()
    {
        var b = new MeshBuilder();
        b.Add(Primitives.Cylinder(0.12f, 8, 10), new Vector3(0, 4, 0), Steel);
        b.Add(Primitives.Box(), new Vector3(0, 8.05f, 0.6f), Quaternion.Identity, new Vector3(0.5f, 0.2f, 1.4f), Steel);
        b.Add(Primitives.Box(), new Vector3(0, 7.93f, 0.9f), Quaternion.Identity, new Vector3(0.4f, 0.05f, 0.8f), Color.FromHex("#FFF1C1"));
        return b.Build("Lamp");
    }

    /// <summary>
    /// The main crown reaches down to y = 1.4, below the trunk's top at 2, so no gap shows; the
    /// smaller one is set off centre to break the round outline.
    /// </summary>
    private static Mesh CreateTree()
    {
        var b = new MeshBuilder();
        b.Add(Primitives.Cylinder(0.22f, 2f, 10), new Vector3(0, 1, 0), Color.FromHex("#6B4A2F"));
        b.Add(Primitives.Sphere(1.8f, 14, 10), new Vector3(0, 3.2f, 0), Color.FromHex("#3E7A3F"));
        b.Add(Primitives.Sphere(1.3f, 12, 8), new Vector3(0.6f, 4.3f, 0.3f), Color.FromHex("#4D8F4A"));
        return b.Build("Tree");
    }
}
