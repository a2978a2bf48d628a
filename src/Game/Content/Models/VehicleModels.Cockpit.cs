using System.Numerics;
using DepotDriver.Platform.Render;
using DepotDriver.Platform.Render.Modeling;

namespace DepotDriver.Game.Content.Models;

public static partial class VehicleModels
{
    /// <summary>The aircraft's cab view: the captain's seat on the left, under the cockpit roof.</summary>
    private static readonly Vector3 CockpitEye = new(-0.42f, FuselageY + 0.85f, 10.9f);

    /// <summary>What the captain sees: the glare shield over the instrument panel, the windscreen's
    /// centre post and side posts up to the roof frame, the ceiling, the side sills, and through the
    /// lower panes the nose with its anti-glare panel. The hull is one-sided, so from inside it is
    /// open; all of this sits within it and shows only from the cockpit and through its windows.</summary>
    private static void AircraftCockpit(ModelBuilder m, Color paint)
    {
        var shield = Color.FromHex("#33373E");
        var panel = Color.FromHex("#3A3F47");
        var frame = Color.FromHex("#7A818B");
        var liner = Color.FromHex("#B9BDC2");
        const float sill = 3.6f;
        const float roof = 4.42f;

        // Glare shield across the front with its rounded lip, the instrument panel under it.
        m.Box(new Vector3(-1.05f, sill - 0.1f, 11.6f), new Vector3(1.05f, sill, 12.05f), shield, 0.03f);
        m.Bar(new Vector3(-1.05f, sill - 0.02f, 11.6f), new Vector3(1.05f, sill - 0.02f, 11.6f), 0.035f, frame);
        m.Box(new Vector3(-1.0f, 3.05f, 11.5f), new Vector3(1.0f, sill - 0.08f, 11.6f), panel);
        // Two screens per pilot, lit, and the centre pedestal between the seats.
        foreach (var x in new[] { -0.62f, -0.24f, 0.24f, 0.62f })
            m.Panel(new Vector3(x, 3.33f, 11.495f), new Vector3(0.16f, 0f, 0f), new Vector3(0f, 0.12f, 0f), -Vector3.UnitZ, Color.FromHex("#1E4A6E"));
        m.Box(new Vector3(-0.18f, 2.7f, 10.6f), new Vector3(0.18f, 3.3f, 11.5f), panel * 0.85f, 0.03f);
        // The control yoke in front of the seat.
        var yoke = new Vector3(CockpitEye.X, 3.38f, 11.3f);
        m.Bar(yoke + new Vector3(0f, -0.3f, 0.1f), yoke, 0.03f, Color.FromHex("#1A1A1C"), 6);
        m.Bar(yoke + new Vector3(-0.16f, 0.04f, 0f), yoke + new Vector3(0.16f, 0.04f, 0f), 0.025f, Color.FromHex("#1A1A1C"), 6);

        // Windscreen frame: centre post, the posts between the front and side panes, the roof frame
        // over them, and the side sills the side windows stand on.
        m.Bar(new Vector3(0f, sill, 12.05f), new Vector3(0f, roof, 11.75f), 0.04f, frame);
        foreach (var side in new[] { -1f, 1f })
        {
            m.Bar(new Vector3(side * 1.0f, sill, 12.0f), new Vector3(side * 0.95f, roof, 11.75f), 0.045f, frame);
            m.Bar(new Vector3(side * 1.18f, sill + 0.05f, 11.0f), new Vector3(side * 1.1f, roof, 11.0f), 0.05f, frame);
            m.Box(new Vector3(side * 1.2f - 0.08f, 3.3f, 10.2f), new Vector3(side * 1.2f + 0.08f, sill + 0.05f, 12.0f), panel);
        }
        m.Bar(new Vector3(-0.95f, roof, 11.75f), new Vector3(0.95f, roof, 11.75f), 0.05f, frame);
        m.Box(new Vector3(-1.15f, roof, 10.2f), new Vector3(1.15f, roof + 0.06f, 11.75f), liner);
        m.Box(new Vector3(-0.5f, roof - 0.06f, 10.6f), new Vector3(0.5f, roof, 11.4f), panel, 0.02f);

        // The nose ahead and below, in strips that follow the hull down to the tip, with its dark
        // anti-glare panel in front of the windscreen.
        (float Z, float Y, float Half)[] nose = [(12.05f, sill - 0.02f, 0.92f), (12.6f, 3.52f, 0.72f), (13.0f, 3.42f, 0.48f), (13.35f, 3.3f, 0.22f)];
        for (var i = 0; i + 1 < nose.Length; i++)
        {
            var (z0, y0, h0) = nose[i];
            var (z1, y1, h1) = nose[i + 1];
            var half = (h0 + h1) * 0.5f;
            var along = new Vector3(0f, (y1 - y0) * 0.5f, (z1 - z0) * 0.5f);
            var up = Vector3.Normalize(new Vector3(0f, z1 - z0, -(y1 - y0)));
            var centre = new Vector3(0f, (y0 + y1) * 0.5f, (z0 + z1) * 0.5f);
            m.Panel(centre, new Vector3(half, 0f, 0f), along, up, i == 0 ? shield : paint);
        }
    }
}
