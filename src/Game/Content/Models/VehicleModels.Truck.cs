/*
 * Builds the truck's model by adding parts to one ModelBuilder, in metres, with y up from the
 * ground and the cab towards +z. CreateTruck runs through the Lazy that For and WarmUp read; it
 * lays down chassis, cab and cargo box, then hands the same builder to TruckRear, TruckRoof and
 * TruckCab for the detail. Those methods hold their own copies of the shell's coordinates, so a
 * face moved here must be moved there too. Build comes last, once the parts are all in.
 */
using System.Numerics;
using DepotDriver.Platform.Render;
using DepotDriver.Platform.Render.Modeling;
using DepotDriver.Platform.Vehicles.Models;

namespace DepotDriver.Game.Content.Models;

public static partial class VehicleModels
{
    /// <summary>A rigid box lorry: red cab with windscreen, side windows, mirrors, grille and bumper;
    /// a white cargo box with the depot's stripes and chevrons; wheels 0.55 m, axles at ±2.6 m.</summary>
    private static VehicleModel CreateTruck()
    {
        var paint = new Color(0.80f, 0.18f, 0.10f);
        var box = Color.FromHex("#E9ECEF");
        var stripe = Color.FromHex("#F2A22C");
        var navy = Color.FromHex("#1C3556");
        var m = new ModelBuilder();

        // Chassis rails, fuel tank, side guards and mudguards.
        foreach (var x in new[] { -0.45f, 0.45f })
            m.Box(new Vector3(x - 0.1f, 0.62f, -4.1f), new Vector3(x + 0.1f, 0.9f, 3.9f), Steel);
        m.Mesh(Shapes.Turned(Shapes.Post(0.3f, 1.1f, 14), Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f)), new Vector3(-0.95f, 0.72f, 0.9f), Chrome);
        // Only the centre is multiplied by side, so min stays below max on both sides: side -1
        // gives x from -1.23 to -1.17.
        foreach (var side in new[] { -1f, 1f })
        {
            // With axles at ±2.6 and a wheel radius of 0.55 the tyres end at ±2.05, so rails from
            // -1.9 to 1.85 stay between them.
            m.Box(new Vector3(side * 1.2f - 0.03f, 0.55f, -1.9f), new Vector3(side * 1.2f + 0.03f, 0.62f, 1.85f), Steel);
            m.Box(new Vector3(side * 1.2f - 0.03f, 0.82f, -1.9f), new Vector3(side * 1.2f + 0.03f, 0.88f, 1.85f), Steel);
        }

        // Cab: rounded shell, darker lower panel, grille, bumper with lamps, step and roof deflector.
        m.Box(new Vector3(-1.22f, 1.0f, 1.95f), new Vector3(1.22f, 3.25f, 4.0f), paint, 0.16f);
        // Stands 0.02 m proud of the shell at the sides and 0.03 m in front, as coinciding faces
        // would flicker; the grille and its bars step out further in turn.
        m.Box(new Vector3(-1.24f, 0.95f, 2.2f), new Vector3(1.24f, 1.35f, 4.03f), paint * 0.7f, 0.06f);
        m.Box(new Vector3(-0.85f, 1.3f, 3.96f), new Vector3(0.85f, 1.95f, 4.06f), Color.FromHex("#202225"), 0.02f);
        // The last bar spans 1.86 to 1.90, just under the grille's top at 1.95; a sixth would
        // stick out above it.
        for (var i = 0; i < 5; i++)
            m.Box(new Vector3(-0.82f, 1.38f + i * 0.12f, 4.05f), new Vector3(0.82f, 1.42f + i * 0.12f, 4.08f), Chrome);
        m.Box(new Vector3(-1.25f, 0.72f, 3.9f), new Vector3(1.25f, 1.05f, 4.15f), Color.FromHex("#C8CCD2"), 0.05f);
        m.Mesh(Shapes.TaperedBox(new Vector3(2.3f, 0.5f, 1.6f), new Vector2(1f, 0.15f), new Vector2(0f, -0.2f)), new Vector3(0f, 3.5f, 2.95f), paint * 0.9f);
        foreach (var side in new[] { -1f, 1f })
        {
            m.Box(new Vector3(side * 1.23f - 0.12f, 0.55f, 3.25f), new Vector3(side * 1.23f + 0.12f, 0.62f, 3.75f), Steel);
            // Door line and handle.
            m.Box(new Vector3(side * 1.225f - 0.01f, 1.1f, 2.35f), new Vector3(side * 1.225f + 0.01f, 3.0f, 2.38f), paint * 0.55f);
            m.Box(new Vector3(side * 1.225f - 0.02f, 2.0f, 2.55f), new Vector3(side * 1.225f + 0.02f, 2.05f, 2.8f), Chrome);
            // Mirror arm and head, out ahead of the door.
            m.Bar(new Vector3(side * 1.2f, 2.55f, 3.85f), new Vector3(side * 1.5f, 2.6f, 4.0f), 0.025f, Steel);
            m.Box(new Vector3(side * 1.5f - 0.07f, 2.1f, 3.93f), new Vector3(side * 1.5f + 0.07f, 2.7f, 4.06f), Color.FromHex("#202225"), 0.03f);
            // Lamps set in the bumper.
            m.Box(new Vector3(side * 0.95f - 0.2f, 0.8f, 4.12f), new Vector3(side * 0.95f + 0.2f, 0.97f, 4.17f), HeadLamp);
            m.Box(new Vector3(side * 1.2f - 0.03f, 1.4f, 3.9f), new Vector3(side * 1.2f + 0.03f, 1.5f, 4.0f), stripe);
        }
        // Windscreen with a dark rim and a centre pillar; side windows.
        var rim = Color.FromHex("#1A1B1E");
        m.Box(new Vector3(-1.14f, 2.0f, 3.96f), new Vector3(1.14f, 2.1f, 4.02f), rim);
        m.Box(new Vector3(-1.14f, 3.03f, 3.96f), new Vector3(1.14f, 3.12f, 4.02f), rim);
        foreach (var side in new[] { -1f, 1f })
            m.Box(new Vector3(side * 1.14f - 0.08f, 2.0f, 3.96f), new Vector3(side * 1.14f + 0.04f, 3.12f, 4.02f), rim);
        // One-sided panes: glass from outside, open from the cab view.
        m.Panel(new Vector3(0f, 2.56f, 4.02f), new Vector3(0f, 0.465f, 0f), new Vector3(1.07f, 0f, 0f), Vector3.UnitZ, GlassTint, glass: true);
        foreach (var side in new[] { -1f, 1f })
        {
            // The second half-axis flips with side, as the normal does, so axes and normal keep
            // the same handedness as the windscreen's on both flanks.
            m.Panel(new Vector3(side * 1.235f, 2.5f, 3.2f), new Vector3(0f, 0.4f, 0f), new Vector3(0f, 0f, -0.65f * side), Vector3.UnitX * side, GlassTint, glass: true);
            m.Panel(new Vector3(side * 1.235f, 2.55f, 2.2f), new Vector3(0f, 0.3f, 0f), new Vector3(0f, 0f, -0.175f * side), Vector3.UnitX * side, GlassTint, glass: true);
        }

        // Cargo box with corner posts, livery, rear doors, and lamps.
        m.Box(new Vector3(-1.25f, 1.05f, -4.15f), new Vector3(1.25f, 3.75f, 1.8f), box, 0.05f);
        foreach (var side in new[] { -1f, 1f })
        {
            m.Box(new Vector3(side * 1.255f - 0.01f, 1.55f, -3.95f), new Vector3(side * 1.255f + 0.01f, 1.85f, 1.6f), navy);
            m.Box(new Vector3(side * 1.255f - 0.01f, 1.9f, -3.95f), new Vector3(side * 1.255f + 0.01f, 2.0f, 1.6f), stripe);
            // Three chevrons pointing forward.
            for (var i = 0; i < 3; i++)
            {
                var z = -0.2f + i * 0.55f;
                var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.7f);
                m.Box(new Vector3(side * 1.255f - 0.012f, 2.55f, z - 0.35f), new Vector3(side * 1.255f + 0.012f, 2.67f, z + 0.05f), stripe, 0f, tilt);
                // The conjugate is the opposite turn, so this arm mirrors the lower one about y =
                // 2.81, midway between their centres at 2.61 and 3.01.
                m.Box(new Vector3(side * 1.255f - 0.012f, 2.95f, z - 0.35f), new Vector3(side * 1.255f + 0.012f, 3.07f, z + 0.05f), stripe, 0f, Quaternion.Conjugate(tilt));
            }
            foreach (var z in new[] { -4.12f, 1.77f })
                m.Box(new Vector3(side * 1.27f - 0.05f, 1.02f, z - 0.05f), new Vector3(side * 1.27f + 0.02f, 3.78f, z + 0.05f), Color.FromHex("#9AA3AF"));
        }
        // The top of this cap, 3.8, is the level TruckRoof builds on: its markings start at 3.801
        // and would be buried if the cap rose.
        m.Box(new Vector3(-1.28f, 3.72f, -4.17f), new Vector3(1.28f, 3.8f, 1.82f), Color.FromHex("#9AA3AF"));
        // TruckRear's face constant of -4.15 repeats the back of the cargo box above.
        TruckRear(m, box, stripe, navy);
        TruckRoof(m, stripe, navy);
        TruckCab(m, paint);
        foreach (var z in new[] { -2.6f, 2.6f })
        {
            // No hub height is passed, so WheelArch uses the radius, 0.55, which puts the arch
            // around a wheel standing on the ground.
            foreach (var side in new[] { -1f, 1f })
                WheelArch(m, side * 1.27f, z, 0.55f, 0.6f, Rubber);
        }

        var (body, glass) = m.Build("Truck", 1.0f, 0.35f);
        // The wheel is a mesh apart from the body, and its 0.55 radius must match the arches. The
        // lamp figures follow the boxes: 4.18 is just ahead of the head lamps' face at 4.17, and
        // 0.95 is the sideways centre of head and tail lamps.
        return new VehicleModel(body, glass, Shapes.Wheel(0.55f, 0.42f, Tyre, Rim, 22).WithFar(Shapes.PlainWheel(0.55f, 0.42f, Tyre, Rim)), TruckEye,
            new VehicleLamps(4.18f, -4.24f, 0.88f, 0.95f, 0.95f)) { EyePitch = 5f };
    }
}
