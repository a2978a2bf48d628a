using System.Numerics;
using DepotDriver.Platform.Render;
using DepotDriver.Platform.Render.Modeling;
using DepotDriver.Platform.Vehicles.Models;

namespace DepotDriver.Game.Content.Models;

public static partial class VehicleModels
{
    /// <summary>Where the forklift's fork carriage rides: the mast face's Z in the model's space.</summary>
    public const float MastFaceZ = 1.15f;

    /// <summary>A counterbalance forklift: yellow body, grey counterweight, seat and steering
    /// wheel under an overhead guard, an outer mast on the body, an inner mast and a fork carriage
    /// that ride up it (separate meshes); wheels 0.32 m.</summary>
    private static VehicleModel CreateForklift()
    {
        var yellow = Color.FromHex("#F2B718");
        var black = Color.FromHex("#1D1E21");
        var m = new ModelBuilder();
        m.Box(new Vector3(-0.6f, 0.3f, -0.95f), new Vector3(0.6f, 1.05f, 0.92f), yellow, 0.1f);
        m.Box(new Vector3(-0.62f, 0.22f, -1.48f), new Vector3(0.62f, 1.3f, -0.85f), Color.FromHex("#4A4F57"), 0.2f);
        m.Box(new Vector3(-0.5f, 1.0f, -0.95f), new Vector3(0.5f, 1.12f, -0.1f), yellow * 0.85f, 0.05f);
        foreach (var side in new[] { -1f, 1f })
        {
            foreach (var z in new[] { 0.75f, -0.85f })
                WheelArch(m, side * 0.6f, z, 0.32f, 0.26f, black);
            m.Box(new Vector3(side * 0.61f - 0.01f, 0.45f, -0.6f), new Vector3(side * 0.61f + 0.01f, 0.6f, 0.6f), black);
        }
        // Driver's place: dashboard, steering column and wheel, seat.
        m.Box(new Vector3(-0.5f, 1.02f, 0.5f), new Vector3(0.5f, 1.35f, 0.88f), black, 0.05f);
        m.Bar(new Vector3(0f, 1.3f, 0.55f), new Vector3(0f, 1.52f, 0.3f), 0.03f, black);
        m.Mesh(Shapes.Turned(Shapes.Post(0.17f, 0.04f, 16), Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.6f)), new Vector3(0f, 1.55f, 0.27f), black);
        m.Box(new Vector3(-0.27f, 1.1f, -0.6f), new Vector3(0.27f, 1.25f, -0.15f), black, 0.05f);
        m.Box(new Vector3(-0.27f, 1.2f, -0.7f), new Vector3(0.27f, 1.8f, -0.57f), black, 0.05f);
        // Overhead guard: four posts and a slatted roof.
        foreach (var side in new[] { -1f, 1f })
        {
            m.Bar(new Vector3(side * 0.55f, 1.05f, -0.85f), new Vector3(side * 0.55f, 2.24f, -0.85f), 0.04f, black);
            m.Bar(new Vector3(side * 0.55f, 1.05f, 0.72f), new Vector3(side * 0.55f, 2.24f, 0.45f), 0.04f, black);
            m.Box(new Vector3(side * 0.55f - 0.04f, 2.2f, -0.9f), new Vector3(side * 0.55f + 0.04f, 2.28f, 0.5f), black);
        }
        for (var i = 0; i < 6; i++)
        {
            var z = -0.85f + i * 0.26f;
            m.Box(new Vector3(-0.59f, 2.21f, z - 0.03f), new Vector3(0.59f, 2.27f, z + 0.03f), black);
        }
        // Outer mast: two channel rails with cross members, and the tilt rams.
        foreach (var side in new[] { -1f, 1f })
        {
            m.Box(new Vector3(side * 0.42f - 0.06f, 0.12f, 1.0f), new Vector3(side * 0.42f + 0.06f, 2.5f, 1.1f), Steel);
            m.Bar(new Vector3(side * 0.42f, 1.0f, 0.85f), new Vector3(side * 0.42f, 1.05f, 1.0f), 0.04f, Chrome);
        }
        m.Box(new Vector3(-0.48f, 2.38f, 1.0f), new Vector3(0.48f, 2.5f, 1.1f), Steel);
        m.Box(new Vector3(-0.48f, 0.5f, 1.0f), new Vector3(0.48f, 0.6f, 1.08f), Steel);
        ForkliftRear(m, yellow, black);
        var (body, glass) = m.Build("Forklift", 0.6f, 0.4f);

        var inner = new ModelBuilder();
        foreach (var side in new[] { -1f, 1f })
            inner.Box(new Vector3(side * 0.3f - 0.05f, 0.15f, 1.1f), new Vector3(side * 0.3f + 0.05f, 2.45f, 1.16f), Steel * 1.15f);
        inner.Box(new Vector3(-0.35f, 2.35f, 1.1f), new Vector3(0.35f, 2.45f, 1.16f), Steel * 1.15f);
        inner.Bar(new Vector3(0f, 0.2f, 1.13f), new Vector3(0f, 1.9f, 1.13f), 0.05f, Chrome);

        // The carriage, in the fork's own space: origin at the tines' top against the mast face.
        var fork = new ModelBuilder();
        fork.Box(new Vector3(-0.5f, -0.05f, 0.03f), new Vector3(0.5f, 0.55f, 0.11f), Steel, 0.02f);
        for (var i = 0; i < 4; i++)
            fork.Box(new Vector3(-0.5f + i * 0.32f, 0.55f, 0.05f), new Vector3(-0.46f + i * 0.32f, 1.15f, 0.09f), Steel);
        fork.Box(new Vector3(-0.5f, 1.1f, 0.05f), new Vector3(0.5f, 1.15f, 0.09f), Steel);
        foreach (var x in new[] { -0.3f, 0.3f })
        {
            fork.Box(new Vector3(x - 0.06f, -0.05f, 0.11f), new Vector3(x + 0.06f, 0.45f, 0.17f), Color.FromHex("#2E3137"));
            fork.Mesh(Shapes.TaperedBox(new Vector3(0.12f, 0.05f, 1.1f), new Vector2(1f, 0.5f), new Vector2(0f, 0.012f)), new Vector3(x, -0.025f, 0.66f), Color.FromHex("#2E3137"));
        }
        // No ground darkening: the carriage travels.
        var forkMesh = fork.Build("Fork", 1f, 0f).Solid;

        return new VehicleModel(body, glass, Shapes.Wheel(0.32f, 0.26f, Tyre, Color.FromHex("#E0B020"), 18).WithFar(Shapes.PlainWheel(0.32f, 0.26f, Tyre, Color.FromHex("#E0B020"))), ForkliftEye,
            new VehicleLamps(0.93f, -1.5f, 0.85f, 0.9f, 0.42f) { ReverseInset = 0.2f })
        {
            // From the seat, looking down past the wheel: the mast, the guard's posts and the forks in sight.
            EyePitch = 14f,
            Fork = forkMesh,
            ForkZ = MastFaceZ,
            InnerMast = inner.Build("InnerMast").Solid,
        };
    }
}
