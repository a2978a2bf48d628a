using System.Numerics;
using DepotDriver.Platform.Render;
using DepotDriver.Platform.Render.Modeling;
using DepotDriver.Platform.Vehicles.Models;

namespace DepotDriver.Game.Content.Models;

public static partial class VehicleModels
{
    private const float FuselageY = 3.2f;

    /// <summary>A four-engined high-wing cargo aircraft: round fuselage with a tapered nose and an
    /// upswept tail, cockpit windows, wing, engine nacelles (propellers are a separate mesh that
    /// turns), fin and tailplane, nose and main landing gear on 0.6 m wheels.</summary>
    private static VehicleModel CreateAircraft()
    {
        var white = Color.FromHex("#E4E7EA");
        var grey = Color.FromHex("#A9B0B8");
        var blue = Color.FromHex("#1F4E8C");
        var m = new ModelBuilder();

        Vector2[] profile =
        [
            new(-13.3f, 0f), new(-13.2f, 0.3f), new(-12.2f, 0.6f), new(-10f, 1.05f), new(-7f, 1.55f), new(-4f, 1.72f),
            new(6f, 1.72f), new(9f, 1.66f), new(11f, 1.42f), new(12.3f, 1.02f), new(13.1f, 0.55f), new(13.45f, 0.2f), new(13.5f, 0f),
        ];
        var hull = Shapes.Lathe(profile, 28, new Vector2(1f, 1.04f));
        m.Mesh(Livery(UpsweptTail(hull), white, blue, grey), new Vector3(0f, FuselageY, 0f), Color.White);

        // Cockpit windows on the upper nose, in two rows turned to the hull's curve.
        for (var i = -2; i <= 2; i++)
        {
            var a = i * 0.32f;
            var dir = new Vector3(MathF.Sin(a), MathF.Cos(a), 0f);
            var at = new Vector3(0f, FuselageY, 11.75f) + dir * 1.25f;
            var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -a) * Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.3f);
            // One-sided panes: glass from outside, open from the cockpit.
            m.Panel(at + Vector3.Transform(new Vector3(0f, 0.025f, 0f), turn), Vector3.Transform(new Vector3(0.18f, 0f, 0f), turn),
                Vector3.Transform(new Vector3(0f, 0f, 0.275f), turn), Vector3.Transform(Vector3.UnitY, turn), GlassTint, glass: true);
        }
        // Cabin portholes along both sides.
        for (var z = -6f; z <= 8f; z += 1.6f)
        {
            foreach (var side in new[] { -1f, 1f })
                m.Glass(new Vector3(side * 1.73f, FuselageY + 0.45f, z), new Vector3(0.03f, 0.3f, 0.3f), GlassTint);
        }
        // Cargo door outline on the left side.
        m.Box(new Vector3(-1.745f, FuselageY - 1.0f, 7.2f), new Vector3(-1.73f, FuselageY + 0.3f, 9.0f), grey);

        // High wing over the fuselage, tapering to the tips, with its root fairing.
        foreach (var side in new[] { -1f, 1f })
        {
            var wing = Shapes.TaperedBox(new Vector3(4.2f, 0.45f, 14.6f), new Vector2(0.55f, 0.55f), new Vector2(0f, 0.1f));
            var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, side * MathF.PI / 2f);
            m.Mesh(wing, new Vector3(side * 7.5f, 4.95f, 1.0f), white, turn);
            m.Box(new Vector3(side * 14.6f - 0.1f, 4.9f, -0.1f), new Vector3(side * 14.6f + 0.1f, 5.12f, 1.7f), Color.FromHex("#C33B2C"));
        }
        m.Box(new Vector3(-1.2f, 4.6f, -1.4f), new Vector3(1.2f, 5.25f, 3.3f), white, 0.3f);

        // Engine nacelles under the wing, each with an exhaust and a spinner ahead of its propeller.
        float[] engines = [-8.6f, -4.4f, 4.4f, 8.6f];
        Vector2[] nacelle = [new(-2.2f, 0f), new(-2.0f, 0.25f), new(-0.8f, 0.5f), new(2.4f, 0.62f), new(3.3f, 0.55f), new(3.45f, 0.45f), new(3.5f, 0f)];
        var pod = Shapes.Lathe(nacelle, 16);
        Vector2[] cone = [new(0f, 0.42f), new(0.35f, 0.38f), new(0.65f, 0.2f), new(0.8f, 0f)];
        var spinner = Shapes.Lathe(cone, 14);
        var hubs = new Vector3[engines.Length];
        for (var i = 0; i < engines.Length; i++)
        {
            var at = new Vector3(engines[i], 4.45f, 1.3f);
            m.Mesh(pod, at, grey);
            m.Mesh(spinner, at + new Vector3(0f, 0f, 3.5f), Color.FromHex("#2B2E33"));
            m.Bar(at + new Vector3(0.35f, -0.35f, -0.6f), at + new Vector3(0.5f, -0.45f, -1.8f), 0.09f, Color.FromHex("#34373C"));
            hubs[i] = at + new Vector3(0f, 0f, 3.65f);
        }

        // Fin and tailplane on the raised tail.
        m.Mesh(Fin(), new Vector3(0f, 4.35f, -11.4f), blue);
        foreach (var side in new[] { -1f, 1f })
        {
            var plane = Shapes.TaperedBox(new Vector3(2.6f, 0.3f, 5.4f), new Vector2(0.55f, 0.6f), new Vector2(0f, 0f));
            m.Mesh(plane, new Vector3(side * 2.8f, 5.0f, -12.3f), white, Quaternion.CreateFromAxisAngle(Vector3.UnitY, side * MathF.PI / 2f));
        }

        // Landing gear: nose leg, and main legs out of fairings on the lower fuselage.
        m.Bar(new Vector3(0f, 0.6f, 9f), new Vector3(0f, 1.85f, 9f), 0.1f, Chrome);
        m.Box(new Vector3(-0.35f, 0.55f, 8.9f), new Vector3(0.35f, 0.7f, 9.1f), Steel);
        foreach (var side in new[] { -1f, 1f })
        {
            m.Box(new Vector3(side * 1.95f - 0.55f, 1.45f, -3.6f), new Vector3(side * 1.95f + 0.55f, 2.5f, 0.6f), white, 0.35f);
            m.Bar(new Vector3(side * 2.6f, 0.6f, -1.5f), new Vector3(side * 2.2f, 1.6f, -1.5f), 0.12f, Chrome);
            m.Box(new Vector3(side * 2.6f - 0.3f, 0.52f, -1.6f), new Vector3(side * 2.6f + 0.3f, 0.68f, -1.4f), Steel);
        }

        AircraftCockpit(m, white);

        var (body, glass) = m.Build("CargoAircraft", 1.6f, 0.3f);
        return new VehicleModel(body, glass, Shapes.Wheel(0.6f, 0.42f, Tyre, Rim, 20).WithFar(Shapes.PlainWheel(0.6f, 0.42f, Tyre, Rim)), CockpitEye,
            new VehicleLamps(13.52f, -13.3f, FuselageY - 0.6f, FuselageY + 0.6f, 0.3f))
        {
            Propeller = Propeller(),
            PropellerHubs = hubs,
            EyePitch = 6f,
        };
    }

    /// <summary>The fin's painted upper part: a swept slab standing on the tail.</summary>
    private static Mesh Fin()
    {
        var fin = Shapes.TaperedBox(new Vector3(0.42f, 4.2f, 4.6f), new Vector2(1f, 1f), new Vector2(0f, 0f));
        var p = fin.Positions.ToArray();
        for (var i = 0; i < p.Length; i++)
        {
            // Sweep back and narrow with height.
            var t = (p[i].Y + 2.1f) / 4.2f;
            p[i] = new Vector3(p[i].X * (1f - 0.4f * t), p[i].Y + 2.1f, p[i].Z * (1f - 0.45f * t) - t * 1.8f);
        }
        return new Mesh("Fin", p, fin.Normals.ToArray(), fin.Uvs.ToArray(), fin.IndexSpan.ToArray());
    }

    /// <summary>Bends the hull's rear up so the tail sits high, as on a loading-ramp freighter.</summary>
    private static Mesh UpsweptTail(Mesh hull)
    {
        var p = hull.Positions.ToArray();
        for (var i = 0; i < p.Length; i++)
        {
            var t = Math.Clamp((-4f - p[i].Z) / 9.3f, 0f, 1f);
            // The underside rises faster than the top: the ramp.
            var lift = t * t * (p[i].Y < 0f ? 1.9f : 1.0f);
            p[i] += new Vector3(0f, lift, 0f);
        }
        return new Mesh("Hull", p, hull.Normals.ToArray(), hull.Uvs.ToArray(), hull.IndexSpan.ToArray());
    }

    /// <summary>White top, grey belly and a blue cheat line along the windows.</summary>
    private static Mesh Livery(Mesh hull, Color top, Color line, Color belly)
    {
        var p = hull.PositionSpan;
        var colors = new Color[p.Length];
        for (var i = 0; i < p.Length; i++)
        {
            var y = p[i].Y - MathF.Max(0f, (-4f - p[i].Z) / 9.3f) * 1.2f;
            colors[i] = y < -0.7f ? belly : y > 0.05f && y < 0.3f && p[i].Z < 11f ? line : top;
        }
        return new Mesh("Hull", p.ToArray(), hull.Normals.ToArray(), hull.Uvs.ToArray(), hull.IndexSpan.ToArray(), colors);
    }

    /// <summary>Four blades round a hub, turning about Z; radius 1.75 m.</summary>
    private static Mesh Propeller()
    {
        var b = new MeshBuilder();
        var blade = Shapes.TaperedBox(new Vector3(0.32f, 0.06f, 1.6f), new Vector2(0.6f, 0.8f));
        for (var i = 0; i < 4; i++)
        {
            var spin = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, i * MathF.PI / 2f);
            // Each blade points out along its own radius, pitched a little.
            var along = spin * Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f) * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.35f);
            b.Add(blade, Vector3.Transform(new Vector3(0f, 0.95f, 0f), spin), along, Vector3.One, Color.FromHex("#2B2E33"));
            b.Add(Primitives.Box(new Vector3(0.34f, 0.07f, 0.12f)), Vector3.Transform(new Vector3(0f, 1.72f, 0f), spin), spin, Vector3.One, Color.FromHex("#F2C230"));
        }
        return b.Build("Propeller");
    }
}
