using System.Numerics;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Render;
using DepotDriver.Platform.Render.Modeling;

namespace DepotDriver.Game.Content.Models;

/// <summary>
/// The container ship at the berth, lying along X with the bow at +X and the waterline at y = 0:
/// a hull that narrows to a raked bow and rounds off at the stern, red below the waterline, a white
/// sheer line, the bridge block aft with its window bands and wings, the funnel, a foremast, and
/// the deck's container stacks.
/// </summary>
public static class ShipModel
{
    private const float Beam = 26f;
    private const float AftX = -70f;
    private const float ForeX = 52f;

    public static Mesh Build()
    {
        var box = Primitives.Box();
        var b = new MeshBuilder();
        var hull = Color.FromHex("#28415F");
        var red = Color.FromHex("#9A2F26");
        var white = Color.FromHex("#E9ECEF");
        var glass = Color.FromHex("#1D2A36");
        var mid = (AftX + ForeX) / 2f;
        var length = ForeX - AftX;
        // Hull: red up to just above the water, dark blue above, a white line along the sheer.
        b.Add(box, new Vector3(mid, -2f, 0f), Quaternion.Identity, new Vector3(length, 4f, Beam), red);
        b.Add(box, new Vector3(mid, 4.2f, 0f), Quaternion.Identity, new Vector3(length, 8.4f, Beam), hull);
        b.Add(box, new Vector3(mid, 7.6f, 0f), Quaternion.Identity, new Vector3(length, 0.4f, Beam + 0.1f), white);
        b.Add(box, new Vector3(mid, 8.5f, 0f), Quaternion.Identity, new Vector3(length, 0.2f, Beam - 0.6f), Color.FromHex("#6B3A30"));
        // Plating seams, the line's name by the bow and draught marks at both ends, on both sides.
        foreach (var side in new[] { -1f, 1f })
        {
            var z = side * (Beam / 2f + 0.03f);
            for (var x = AftX + 4f; x < ForeX; x += 7.5f)
                b.Add(box, new Vector3(x, 4.1f, z), Quaternion.Identity, new Vector3(0.18f, 6.6f, 0.06f), hull * 0.78f);
            b.Add(box, new Vector3(mid, 4.3f, z), Quaternion.Identity, new Vector3(length, 0.16f, 0.06f), hull * 0.78f);
            b.Add(box, new Vector3(mid, 0.9f, z), Quaternion.Identity, new Vector3(length, 0.25f, 0.07f), white * 0.9f);
            for (var i = 0; i < 9; i++)
            {
                var w = i % 4 == 3 ? 0.6f : 1.4f;
                b.Add(box, new Vector3(ForeX - 16f + i * 1.9f, 5.8f, z * 1.001f), Quaternion.Identity, new Vector3(w, 1.8f, 0.06f), white);
            }
            foreach (var x in new[] { ForeX + 4f, AftX + 2f })
            {
                for (var k = 0; k < 6; k++)
                    b.Add(box, new Vector3(x, 1.4f + k * 0.5f, z * 1.001f), Quaternion.Identity, new Vector3(k % 2 == 0 ? 0.8f : 0.4f, 0.14f, 0.06f), white);
            }
            // Mooring fairleads along the deck edge.
            for (var x = AftX + 6f; x < ForeX; x += 18f)
                b.Add(box, new Vector3(x, 7.05f, z), Quaternion.Identity, new Vector3(1.2f, 0.6f, 0.08f), Color.FromHex("#111214"));
        }
        // Bow: the same bands swept to a raked stem; the upper part flares forward.
        var bowLength = 26f;
        var forward = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        b.Add(Shapes.TaperedBox(new Vector3(Beam, 4f, bowLength), new Vector2(0.04f, 1f), new Vector2(0f, 0.6f)), new Vector3(ForeX + bowLength / 2f, -2f, 0f), forward, Vector3.One, red);
        b.Add(Shapes.TaperedBox(new Vector3(Beam, 8.4f, bowLength + 3f), new Vector2(0.04f, 1.12f), new Vector2(0f, 0.6f)), new Vector3(ForeX + (bowLength + 3f) / 2f, 4.2f, 0f), forward, Vector3.One, hull);
        b.Add(Shapes.TaperedBox(new Vector3(Beam + 0.1f, 0.4f, bowLength + 3f), new Vector2(0.05f, 1f), new Vector2(0f, 1.1f)), new Vector3(ForeX + (bowLength + 3f) / 2f, 7.6f, 0f), forward, Vector3.One, white);
        // Stern: rounded off in two steps.
        var aft = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -MathF.PI / 2f);
        b.Add(Shapes.TaperedBox(new Vector3(Beam, 4f, 6f), new Vector2(0.7f, 1f), new Vector2(0f, 0.8f)), new Vector3(AftX - 3f, -2f, 0f), aft, Vector3.One, red);
        b.Add(Shapes.TaperedBox(new Vector3(Beam, 8.4f, 6f), new Vector2(0.75f, 1f)), new Vector3(AftX - 3f, 4.2f, 0f), aft, Vector3.One, hull);
        // Bridge block aft: decks of windows, the wheelhouse on top with wings over the sides.
        var bridgeX = AftX + 9f;
        b.Add(box, new Vector3(bridgeX, 15f, 0f), Quaternion.Identity, new Vector3(13f, 13f, 20f), white);
        for (var deck = 0; deck < 4; deck++)
        {
            var y = 10.5f + deck * 3f;
            b.Add(box, new Vector3(bridgeX + 6.55f, y, 0f), Quaternion.Identity, new Vector3(0.1f, 1.1f, 18f), glass);
            foreach (var side in new[] { -1f, 1f })
                b.Add(box, new Vector3(bridgeX, y, side * 10.05f), Quaternion.Identity, new Vector3(11f, 1.1f, 0.1f), glass);
        }
        b.Add(box, new Vector3(bridgeX + 1f, 23f, 0f), Quaternion.Identity, new Vector3(9f, 3f, 30f), white);
        b.Add(box, new Vector3(bridgeX + 5.55f, 23.3f, 0f), Quaternion.Identity, new Vector3(0.1f, 1.6f, 29f), glass);
        b.Add(box, new Vector3(bridgeX + 1f, 24.6f, 0f), Quaternion.Identity, new Vector3(9.4f, 0.3f, 30.4f), Color.FromHex("#B9BEC6"));
        b.Add(box, new Vector3(bridgeX - 1f, 27f, 0f), Quaternion.Identity, new Vector3(0.3f, 4.5f, 0.3f), Color.FromHex("#B9BEC6"));
        // Funnel behind the bridge: red with the line's white band and a black top.
        b.Add(box, new Vector3(bridgeX - 7f, 19f, 0f), Quaternion.Identity, new Vector3(4.5f, 8f, 5f), Color.FromHex("#C8372D"));
        b.Add(box, new Vector3(bridgeX - 7f, 20f, 0f), Quaternion.Identity, new Vector3(4.6f, 1.2f, 5.1f), white);
        b.Add(box, new Vector3(bridgeX - 7f, 23.4f, 0f), Quaternion.Identity, new Vector3(4.6f, 0.8f, 5.1f), Color.FromHex("#1A1A1C"));
        // Forecastle, foremast with its light, and the anchor pockets by the stem.
        b.Add(box, new Vector3(ForeX + 6f, 9.4f, 0f), Quaternion.Identity, new Vector3(14f, 1.6f, Beam - 6f), Color.FromHex("#6B3A30"));
        b.Add(box, new Vector3(ForeX + 4f, 14f, 0f), Quaternion.Identity, new Vector3(0.5f, 9f, 0.5f), Color.FromHex("#F2C230"));
        foreach (var side in new[] { -1f, 1f })
            b.Add(box, new Vector3(ForeX + 14f, 6f, side * 7.2f), MathUtil.FromEulerDegrees(0f, -side * 38f, 0f), new Vector3(1.6f, 1.2f, 0.2f), Color.FromHex("#111214"));
        // Containers, stacked between the bridge and the forecastle.
        string[] paints = ["#B03A2E", "#1F5F8B", "#2E7D32", "#C77C1E", "#6A4C93", "#8C8C8C", "#D9D9D9"];
        var container = Primitives.Box(new Vector3(6.06f, 2.59f, 2.44f));
        for (var i = 0; i < 16; i++)
        {
            for (var row = 0; row < 8; row++)
            {
                var height = 1 + (i * 5 + row * 3) % 4;
                for (var level = 0; level < height; level++)
                    b.Add(container, new Vector3(-48f + i * 6.3f, 9.9f + level * 2.6f, -9.5f + row * 2.7f), Color.FromHex(paints[(i + row + level) % paints.Length]));
            }
        }
        return b.Build("Ship");
    }
}
