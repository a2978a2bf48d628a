using System.Numerics;
using DepotDriver.Platform.Render;
using DepotDriver.Platform.Render.Modeling;

namespace DepotDriver.Game.Content.Models;

public static partial class VehicleModels
{
    /// <summary>The forklift's cab view: the driver's head on the seat, under the overhead guard.</summary>
    private static readonly Vector3 ForkliftEye = new(0f, 1.95f, -0.3f);

    /// <summary>The counterweight's back, which the chase view sees: hazard stripes, lamp clusters,
    /// the towing pin, and an amber beacon on the guard.</summary>
    private static void ForkliftRear(ModelBuilder m, Color yellow, Color black)
    {
        const float face = -1.49f;
        m.Box(new Vector3(-0.55f, 0.32f, face - 0.02f), new Vector3(0.55f, 0.58f, face + 0.05f), black);
        var slant = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4f);
        for (var i = 0; i < 6; i++)
        {
            var x = -0.45f + i * 0.18f;
            m.Box(new Vector3(x - 0.035f, 0.33f, face - 0.04f), new Vector3(x + 0.035f, 0.57f, face - 0.02f), yellow, 0f, slant);
        }
        foreach (var side in new[] { -1f, 1f })
        {
            m.Box(new Vector3(side * 0.42f - 0.2f, 0.8f, face - 0.03f), new Vector3(side * 0.42f + 0.2f, 1.0f, face + 0.05f), Color.FromHex("#16171A"), 0.02f);
            m.Box(new Vector3(side * 0.55f - 0.04f, 0.84f, face - 0.045f), new Vector3(side * 0.55f + 0.04f, 0.96f, face - 0.025f), Amber);
        }
        m.Box(new Vector3(-0.12f, 0.62f, face - 0.08f), new Vector3(0.12f, 0.72f, face + 0.02f), Steel);
        m.Bar(new Vector3(0f, 0.58f, face - 0.05f), new Vector3(0f, 0.78f, face - 0.05f), 0.025f, Chrome, 6);
        m.Box(new Vector3(-0.07f, 2.28f, -0.88f), new Vector3(0.07f, 2.42f, -0.74f), Amber, 0.03f);
    }
}
