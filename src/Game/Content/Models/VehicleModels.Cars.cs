using System.Numerics;
using DepotDriver.Platform.Render;
using DepotDriver.Platform.Render.Modeling;
using DepotDriver.Platform.Vehicles.Models;

namespace DepotDriver.Game.Content.Models;

public static partial class VehicleModels
{
    /// <summary>Size of one traffic car shape: length, width, body height, roof height, where the
    /// glasshouse starts and ends along the car (fractions of the length from the back).</summary>
    private readonly record struct CarProportions(float Length, float Width, float Waist, float Roof, float CabinBack, float CabinFront, float Wheelbase);

    private static CarProportions Proportions(CarShape shape) => shape switch
    {
        CarShape.Hatchback => new(3.9f, 1.76f, 0.95f, 1.48f, 0.06f, 0.66f, 2.5f),
        CarShape.Van => new(4.6f, 1.9f, 1.1f, 2.0f, 0.04f, 0.8f, 2.9f),
        _ => new(4.5f, 1.8f, 0.95f, 1.45f, 0.22f, 0.7f, 2.7f),
    };

    /// <summary>A traffic car: a rounded lower body in the paint, a glasshouse with pillars and a
    /// painted roof, bumpers, lamps and wheels; ground at y = 0, front +Z.</summary>
    private static VehicleModel CreateCar(CarShape shape, Color paint)
    {
        var p = Proportions(shape);
        var half = p.Length / 2f;
        var w = p.Width / 2f;
        var dark = Color.FromHex("#1F2023");
        var m = new ModelBuilder();
        m.Box(new Vector3(-w, 0.3f, -half), new Vector3(w, p.Waist, half), paint, 0.16f);
        m.Box(new Vector3(-w - 0.02f, 0.28f, -half - 0.04f), new Vector3(w + 0.02f, 0.5f, -half + 0.25f), dark, 0.06f);
        m.Box(new Vector3(-w - 0.02f, 0.28f, half - 0.25f), new Vector3(w + 0.02f, 0.5f, half + 0.04f), dark, 0.06f);
        var back = -half + p.CabinBack * p.Length;
        var front = -half + p.CabinFront * p.Length;
        // The glasshouse narrows and leans in toward the roof.
        var cabin = Shapes.TaperedBox(new Vector3(p.Width - 0.12f, p.Roof - p.Waist, front - back), new Vector2(1f, 1f));
        var pts = cabin.Positions.ToArray();
        var cabinHalf = (p.Roof - p.Waist) / 2f;
        for (var i = 0; i < pts.Length; i++)
        {
            var up = (pts[i].Y + cabinHalf) / (p.Roof - p.Waist);
            var lean = shape == CarShape.Van ? 0.15f : 0.45f;
            var z = pts[i].Z > 0 ? pts[i].Z - up * lean * (front - back) * 0.5f : pts[i].Z + up * (shape == CarShape.Saloon ? 0.3f : 0.08f) * (front - back) * 0.5f;
            pts[i] = new Vector3(pts[i].X * (1f - 0.12f * up), pts[i].Y, z);
        }
        var glass = new Mesh("Cabin", pts, cabin.Normals.ToArray(), cabin.Uvs.ToArray(), cabin.IndexSpan.ToArray());
        m.Mesh(glass, new Vector3(0f, (p.Waist + p.Roof) / 2f, (back + front) / 2f), GlassTint, glass: true);
        // Roof panel and pillars over the glass.
        var roofLen = (front - back) * (shape == CarShape.Van ? 0.85f : 0.5f);
        var roofZ = (back + front) / 2f - (shape == CarShape.Saloon ? 0.05f : 0.12f);
        m.Box(new Vector3(-w * 0.86f, p.Roof - 0.02f, roofZ - roofLen / 2f), new Vector3(w * 0.86f, p.Roof + 0.05f, roofZ + roofLen / 2f), paint, 0.04f);
        foreach (var side in new[] { -1f, 1f })
        {
            m.Box(new Vector3(side * (w - 0.1f) - 0.04f, p.Waist, (back + front) / 2f - 0.05f), new Vector3(side * (w - 0.16f) + 0.04f, p.Roof, (back + front) / 2f + 0.05f), dark);
            // Lamps and mirrors.
            m.Box(new Vector3(side * (w - 0.35f) - 0.22f, p.Waist - 0.3f, half - 0.02f), new Vector3(side * (w - 0.35f) + 0.22f, p.Waist - 0.15f, half + 0.02f), HeadLamp);
            m.Box(new Vector3(side * (w - 0.3f) - 0.2f, p.Waist - 0.25f, -half - 0.02f), new Vector3(side * (w - 0.3f) + 0.2f, p.Waist - 0.1f, -half + 0.02f), TailLamp);
            m.Box(new Vector3(side * (w + 0.08f) - 0.06f, p.Waist, front - 0.15f), new Vector3(side * (w + 0.08f) + 0.06f, p.Waist + 0.14f, front), dark, 0.02f);
            foreach (var z in new[] { -p.Wheelbase / 2f, p.Wheelbase / 2f })
            {
                m.Box(new Vector3(side * w - 0.03f, 0.3f, z - 0.42f), new Vector3(side * w + 0.01f, 0.72f, z + 0.42f), dark * 0.6f);
                WheelArch(m, side * (w - 0.02f), z, 0.34f, 0.06f, paint * 0.8f);
            }
            // Windscreen pillars: from the seat they frame the view.
            var lean = (shape == CarShape.Van ? 0.15f : 0.45f) * (front - back) * 0.5f;
            m.Bar(new Vector3(side * (w - 0.08f), p.Waist, front), new Vector3(side * (w - 0.08f) * 0.88f, p.Roof, front - lean), 0.045f, dark, 6);
        }
        // Dashboard under the windscreen.
        m.Box(new Vector3(-w + 0.12f, p.Waist - 0.1f, front - 0.4f), new Vector3(w - 0.12f, p.Waist + 0.1f, front - 0.02f), dark, 0.04f);
        var (body, glassMesh) = m.Build("Car " + shape, 0.6f, 0.4f);
        return new VehicleModel(body, glassMesh, Shapes.Wheel(0.34f, 0.22f, Tyre, Rim, 16).WithFar(Shapes.PlainWheel(0.34f, 0.22f, Tyre, Rim, 8)), new Vector3(0f, p.Roof - 0.08f, front - 0.1f),
            new VehicleLamps(half + 0.03f, -half - 0.03f, p.Waist - 0.22f, p.Waist - 0.18f, w - 0.35f));
    }

    /// <summary>Half the wheelbase of a traffic car shape: where its axles sit along Z.</summary>
    public static float AxleOffset(CarShape shape) => Proportions(shape).Wheelbase / 2f;

    /// <summary>Length and width of a traffic car shape, for its collider.</summary>
    public static Vector2 Footprint(CarShape shape) => new(Proportions(shape).Width, Proportions(shape).Length);

    /// <summary>Height of a traffic car shape's roof.</summary>
    public static float RoofHeight(CarShape shape) => Proportions(shape).Roof;
}
