using System.Numerics;
using DepotDriver.Platform.Render;
using DepotDriver.Platform.Render.Modeling;

namespace DepotDriver.Game.Content.Models;

public static partial class VehicleModels
{
    /// <summary>The truck's cab view: the driver's seat, low enough that the dashboard and the wheel's rim show.</summary>
    private static readonly Vector3 TruckEye = new(-0.5f, 2.6f, 3.05f);

    private static readonly Color ReflectorRed = Color.FromHex("#C8231B");
    private static readonly Color ReflectorWhite = Color.FromHex("#F2F2EE");
    private static readonly Color Amber = Color.FromHex("#F08A1C");
    private static readonly Color ReverseLamp = Color.FromHex("#E8EAEC");
    private static readonly Color HingeSteel = Color.FromHex("#5B616A");

    /// <summary>The back of the cargo box, the view the player has most of the time: two doors on four
    /// hinges each with lock bars and handles, the depot's livery, red and white contour strips,
    /// light clusters on the under-run bar, a number plate and mud flaps behind the rear wheels.</summary>
    private static void TruckRear(ModelBuilder m, Color box, Color stripe, Color navy)
    {
        const float face = -4.15f;
        var frame = Color.FromHex("#9AA3AF");
        // Door frame: sill and header; the corner posts run down the sides already.
        m.Box(new Vector3(-1.28f, 1.0f, face - 0.06f), new Vector3(1.28f, 1.12f, face + 0.02f), frame);
        m.Box(new Vector3(-1.28f, 3.64f, face - 0.05f), new Vector3(1.28f, 3.74f, face + 0.02f), frame);
        foreach (var side in new[] { -1f, 1f })
        {
            // The leaves are the box's own face (no second layer to shade); their edges and the gap between them.
            m.Box(new Vector3(side * 0.005f, 1.12f, face - 0.02f), new Vector3(side * 0.03f, 3.64f, face + 0.01f), box * 0.55f);
            m.Box(new Vector3(side > 0 ? 1.17f : -1.2f, 1.12f, face - 0.02f), new Vector3(side > 0 ? 1.2f : -1.17f, 3.64f, face + 0.01f), box * 0.7f);
            foreach (var y in new[] { 1.9f, 2.75f })
                m.Box(new Vector3(side > 0 ? 0.05f : -1.17f, y - 0.02f, face - 0.045f), new Vector3(side > 0 ? 1.17f : -0.05f, y + 0.02f, face - 0.02f), box * 0.86f);
            // Livery across the doors, as along the sides, and the depot's diamond.
            m.Box(new Vector3(side > 0 ? 0.02f : -1.19f, 1.32f, face - 0.05f), new Vector3(side > 0 ? 1.19f : -0.02f, 1.62f, face - 0.03f), navy);
            m.Box(new Vector3(side > 0 ? 0.02f : -1.19f, 1.66f, face - 0.05f), new Vector3(side > 0 ? 1.19f : -0.02f, 1.74f, face - 0.03f), stripe);
            var diamond = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4f);
            m.Box(new Vector3(side * 0.6f - 0.2f, 3.0f, face - 0.05f), new Vector3(side * 0.6f + 0.2f, 3.4f, face - 0.03f), navy, 0f, diamond);
            m.Box(new Vector3(side * 0.6f - 0.1f, 3.1f, face - 0.06f), new Vector3(side * 0.6f + 0.1f, 3.3f, face - 0.05f), stripe, 0f, diamond);
            // Hinges on the outer edge: leaf on the door, knuckle on the post.
            foreach (var y in new[] { 1.4f, 2.1f, 2.85f, 3.45f })
            {
                m.Box(new Vector3(side > 0 ? 0.98f : -1.24f, y - 0.05f, face - 0.07f), new Vector3(side > 0 ? 1.24f : -0.98f, y + 0.05f, face - 0.03f), HingeSteel);
                m.Bar(new Vector3(side * 1.22f, y - 0.08f, face - 0.08f), new Vector3(side * 1.22f, y + 0.08f, face - 0.08f), 0.03f, HingeSteel, 6);
            }
            // Two lock bars a door, with keepers top and bottom and a handle each.
            foreach (var x in new[] { side * 0.3f, side * 0.78f })
            {
                m.Bar(new Vector3(x, 1.04f, face - 0.09f), new Vector3(x, 3.7f, face - 0.09f), 0.022f, Chrome, 6);
                foreach (var y in new[] { 1.08f, 3.66f, 2.4f })
                    m.Box(new Vector3(x - 0.05f, y - 0.04f, face - 0.12f), new Vector3(x + 0.05f, y + 0.04f, face - 0.03f), HingeSteel);
                m.Box(new Vector3(MathF.Min(x, x - side * 0.2f), 1.9f, face - 0.14f), new Vector3(MathF.Max(x, x - side * 0.2f), 1.95f, face - 0.1f), Chrome);
            }
            // Contour marking up the corner posts.
            for (var i = 0; i < 9; i++)
            {
                var y0 = 1.15f + i * 0.27f;
                m.Box(new Vector3(side * 1.245f - 0.025f, y0, face - 0.04f), new Vector3(side * 1.245f + 0.025f, y0 + 0.26f, face - 0.02f), i % 2 == 0 ? ReflectorRed : ReflectorWhite);
            }
            // Light cluster on the under-run bar: indicator, tail and brake, reversing lamp.
            m.Box(new Vector3(side > 0 ? 0.52f : -1.24f, 0.84f, face - 0.08f), new Vector3(side > 0 ? 1.24f : -0.52f, 1.06f, face), Color.FromHex("#1B1C1F"), 0.02f);
            m.Box(new Vector3(side * 1.17f - 0.06f, 0.88f, face - 0.1f), new Vector3(side * 1.17f + 0.06f, 1.02f, face - 0.07f), Amber);
            m.Box(new Vector3(side * 0.95f - 0.17f, 0.88f, face - 0.1f), new Vector3(side * 0.95f + 0.17f, 1.02f, face - 0.07f), TailLamp);
            m.Box(new Vector3(side * 0.66f - 0.08f, 0.88f, face - 0.1f), new Vector3(side * 0.66f + 0.08f, 1.02f, face - 0.07f), ReverseLamp);
            // Mud flap behind the rear wheels, with a reflector.
            m.Box(new Vector3(side * 1.27f - 0.3f, 0.22f, -3.42f), new Vector3(side * 1.27f + 0.3f, 1.05f, -3.38f), Rubber);
            m.Box(new Vector3(side * 1.27f - 0.08f, 0.34f, -3.435f), new Vector3(side * 1.27f + 0.08f, 0.42f, -3.42f), ReflectorRed);
        }
        // Red and white strip along the sill.
        for (var i = 0; i < 10; i++)
        {
            var x0 = -1.25f + i * 0.25f;
            m.Box(new Vector3(x0, 1.03f, face - 0.075f), new Vector3(x0 + 0.25f, 1.09f, face - 0.055f), i % 2 == 0 ? ReflectorRed : ReflectorWhite);
        }
        // Under-run bar with the number plate and its lamp in the middle.
        m.Box(new Vector3(-1.25f, 0.68f, face - 0.12f), new Vector3(1.25f, 0.84f, face + 0.1f), Color.FromHex("#2A2C30"), 0.03f);
        m.Box(new Vector3(-0.3f, 0.69f, face - 0.14f), new Vector3(0.3f, 0.83f, face - 0.12f), Color.FromHex("#111214"));
        m.Box(new Vector3(-0.28f, 0.705f, face - 0.15f), new Vector3(0.28f, 0.815f, face - 0.14f), Color.FromHex("#F4C430"));
        for (var i = 0; i < 7; i++)
        {
            // Characters: two strokes each, a space after the second.
            var x0 = -0.24f + i * 0.066f + (i >= 2 ? 0.03f : 0f);
            m.Box(new Vector3(x0, 0.725f, face - 0.155f), new Vector3(x0 + 0.012f, 0.795f, face - 0.15f), Color.FromHex("#151515"));
            m.Box(new Vector3(x0 + 0.012f, i % 3 == 0 ? 0.725f : 0.755f, face - 0.155f), new Vector3(x0 + 0.04f, i % 3 == 0 ? 0.737f : 0.767f, face - 0.15f), Color.FromHex("#151515"));
            m.Box(new Vector3(x0 + 0.012f, 0.783f, face - 0.155f), new Vector3(x0 + 0.04f, 0.795f, face - 0.15f), Color.FromHex("#151515"));
        }
        m.Box(new Vector3(-0.08f, 0.84f, face - 0.14f), new Vector3(0.08f, 0.88f, face - 0.08f), Chrome);
    }

    /// <summary>The cargo box's roof as the top view sees it: ribs across it, the depot's mark and the
    /// fleet number, so the view's middle is a truck and not a pale slab.</summary>
    private static void TruckRoof(ModelBuilder m, Color stripe, Color navy)
    {
        const float top = 3.801f;
        for (var z = -3.95f; z < 1.7f; z += 0.5f)
            m.Panel(new Vector3(0f, top, z), new Vector3(1.22f, 0f, 0f), new Vector3(0f, 0f, 0.03f), Vector3.UnitY, Color.FromHex("#7E8792"));
        m.Panel(new Vector3(0f, top + 0.002f, -1.15f), new Vector3(0.95f, 0f, 0f), new Vector3(0f, 0f, 1.7f), Vector3.UnitY, navy);
        m.Panel(new Vector3(0f, top + 0.004f, 0.1f), new Vector3(0.95f, 0f, 0f), new Vector3(0f, 0f, 0.12f), Vector3.UnitY, stripe);
        // Fleet number "24" in blocky strokes, read from behind.
        var ink = Color.FromHex("#F2F2EE");
        (float X0, float Z0, float X1, float Z1)[] strokes =
        [
            // 2
            (-0.75f, -0.6f, -0.15f, -0.45f), (-0.3f, -1.2f, -0.15f, -0.45f), (-0.75f, -1.2f, -0.15f, -1.05f),
            (-0.75f, -1.8f, -0.6f, -1.05f), (-0.75f, -1.8f, -0.15f, -1.65f),
            // 4
            (0.15f, -1.2f, 0.3f, -0.45f), (0.15f, -1.2f, 0.75f, -1.05f), (0.55f, -1.8f, 0.7f, -0.45f),
        ];
        foreach (var (x0, z0, x1, z1) in strokes)
            m.Panel(new Vector3((x0 + x1) * 0.5f, top + 0.006f, (z0 + z1) * 0.5f), new Vector3((x1 - x0) * 0.5f, 0f, 0f), new Vector3(0f, 0f, (z1 - z0) * 0.5f), Vector3.UnitY, ink);
        // Roof hatch at the front.
        m.Box(new Vector3(-0.45f, 3.8f, 0.6f), new Vector3(0.45f, 3.86f, 1.4f), Color.FromHex("#B7BEC7"), 0.02f);
    }

    /// <summary>What the driver sees from the cab: dashboard with the instrument hood and a screen, the
    /// wheel's rim, pillars, headliner and sun visors, door trims; all inside the shell, so only the
    /// cab view and a glance through the windows show them.</summary>
    private static void TruckCab(ModelBuilder m, Color paint)
    {
        var dash = Color.FromHex("#474C54");
        var trim = Color.FromHex("#3E4248");
        var liner = Color.FromHex("#8A8E94");
        // The shell's front face sits behind the windscreen glass: dark from outside, gone from inside.
        m.Panel(new Vector3(0f, 2.565f, 4.005f), new Vector3(0f, 0.465f, 0f), new Vector3(1.06f, 0f, 0f), Vector3.UnitZ, Color.FromHex("#15171A"));
        m.Box(new Vector3(-1.15f, 1.6f, 3.6f), new Vector3(1.15f, 2.15f, 3.97f), dash, 0.05f);
        m.Box(new Vector3(-1.15f, 2.12f, 3.8f), new Vector3(1.15f, 2.16f, 3.97f), dash * 0.75f);
        m.Box(new Vector3(-0.8f, 2.1f, 3.62f), new Vector3(-0.2f, 2.26f, 3.82f), dash * 0.7f, 0.04f);
        // Dials under the hood, and air vents along the dash top.
        foreach (var x in new[] { -0.64f, -0.36f })
        {
            m.Panel(new Vector3(x, 2.17f, 3.619f), new Vector3(0f, 0.055f, 0f), new Vector3(-0.1f, 0f, 0f), -Vector3.UnitZ, Color.FromHex("#101214"));
            m.Panel(new Vector3(x, 2.17f, 3.618f), new Vector3(0f, 0.045f, 0f), new Vector3(-0.085f, 0f, 0f), -Vector3.UnitZ, Color.FromHex("#C9D2DA"));
            m.Box(new Vector3(x - 0.004f, 2.15f, 3.61f), new Vector3(x + 0.004f, 2.2f, 3.617f), Color.FromHex("#E0452B"), 0f, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.6f));
        }
        foreach (var x in new[] { -0.98f, 0.7f, 0.98f })
        {
            for (var i = 0; i < 4; i++)
                m.Box(new Vector3(x - 0.1f, 2.15f, 3.66f + i * 0.04f), new Vector3(x + 0.1f, 2.165f, 3.675f + i * 0.04f), Color.FromHex("#1C1E22"));
        }
        m.Panel(new Vector3(0.32f, 2.22f, 3.72f), new Vector3(0.16f, 0f, 0f), new Vector3(0f, 0.07f, 0.05f), Vector3.Normalize(new Vector3(0f, 0.6f, -0.8f)), Color.FromHex("#1E4A6E"));
        m.Box(new Vector3(0.12f, 2.14f, 3.7f), new Vector3(0.52f, 2.19f, 3.76f), trim);
        // The steering wheel: a rim of eight bars and two spokes, leaning back towards the driver.
        var hub = new Vector3(TruckEye.X, 2.2f, 3.55f);
        var lean = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.55f);
        Vector3 Rim(float a) => hub + Vector3.Transform(new Vector3(MathF.Cos(a), MathF.Sin(a), 0f) * 0.22f, lean);
        for (var i = 0; i < 10; i++)
            m.Bar(Rim(i * MathF.Tau / 10f), Rim((i + 1) * MathF.Tau / 10f), 0.022f, Color.FromHex("#1A1A1C"), 6);
        m.Bar(Rim(0f), Rim(MathF.PI), 0.018f, Color.FromHex("#1A1A1C"), 6);
        // Pillars beside the windscreen, the header over it with the sun visors, door trims.
        foreach (var side in new[] { -1f, 1f })
        {
            m.Box(new Vector3(side * 1.15f - 0.05f, 2.0f, 3.86f), new Vector3(side * 1.15f + 0.05f, 3.15f, 3.97f), trim);
            m.Box(new Vector3(side * 1.18f - 0.04f, 1.05f, 2.0f), new Vector3(side * 1.18f + 0.02f, 2.15f, 3.85f), trim);
            m.Box(new Vector3(side * 1.18f - 0.05f, 2.1f, 2.0f), new Vector3(side * 1.18f + 0.02f, 2.17f, 3.85f), paint * 0.6f);
            m.Box(new Vector3(side * 0.55f - 0.33f, 2.94f, 3.72f), new Vector3(side * 0.55f + 0.33f, 3.04f, 3.9f), liner * 0.85f, 0.02f);
        }
        m.Box(new Vector3(-1.2f, 3.08f, 2.0f), new Vector3(1.2f, 3.2f, 3.97f), liner);
    }

    /// <summary>A wheel arch over a wheel at (<paramref name="x"/>, <paramref name="z"/>): a curved
    /// mudguard of short plates from the front of the wheel over the top to the back.</summary>
    internal static void WheelArch(ModelBuilder m, float x, float z, float radius, float width, Color color, float hubY = -1f)
    {
        var y = hubY < 0f ? radius : hubY;
        var r = radius + 0.1f;
        const int plates = 7;
        for (var i = 0; i < plates; i++)
        {
            var a0 = MathF.PI * (0.05f + 0.9f * i / plates);
            var a1 = MathF.PI * (0.05f + 0.9f * (i + 1) / plates);
            var mid = (a0 + a1) * 0.5f;
            var centre = new Vector3(x, y + MathF.Sin(mid) * r, z + MathF.Cos(mid) * r);
            var half = r * MathF.Tan((a1 - a0) * 0.5f) + 0.01f;
            var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -(mid - MathF.PI / 2f));
            m.Box(centre - new Vector3(width * 0.5f, 0.03f, half), centre + new Vector3(width * 0.5f, 0.03f, half), color, 0f, tilt);
        }
    }
}
