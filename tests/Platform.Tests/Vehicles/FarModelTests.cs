/*
 * Checks the near and far meshes of vehicles in two ways. The model tests compare triangle counts
 * and bounding boxes for each listed model, and require a far body for every car shape. The
 * renderer test then checks which mesh is picked for a given size on screen and which one casts
 * the shadow.
 */
using System.Numerics;
using DepotDriver.Platform.Render;
using DepotDriver.Platform.Vehicles;
using DepotDriver.Platform.Vehicles.Models;

namespace DepotDriver.Platform.Tests.Vehicles;

/// <summary>The lighter meshes vehicles switch to from afar: they must be much lighter, and fill
/// the same space, or a car would visibly jump or shrink as it drives away.</summary>
public sealed class FarModelTests
{
    public static TheoryData<string, VehicleModel> Models() => new()
    {
        { "truck", VehicleModels.For(VehicleKind.Truck) },
        { "forklift", VehicleModels.For(VehicleKind.Forklift) },
        { "aircraft", VehicleModels.For(VehicleKind.CargoAircraft) },
        { "hatchback", VehicleModels.Car(CarShape.Hatchback, Color.Red) },
        { "saloon", VehicleModels.Car(CarShape.Saloon, Color.Red) },
        { "van", VehicleModels.Car(CarShape.Van, Color.Red) },
    };

    [Theory]
    [MemberData(nameof(Models))]
    public void FarMeshes_AreAFractionOfTheTrianglesAndFillTheSameBox(string name, VehicleModel model)
    {
        Assert.NotNull(model.FarWheel);
        var pairs = new List<(Mesh Near, Mesh Far)> { (model.Wheel, model.FarWheel!) };
        // A model may have no far body, in which case its wheels alone are compared.
        if (model.FarBody is { } farBody)
            pairs.Add((model.Body, farBody));
        foreach (var (near, far) in pairs)
        {
            // Multiplying instead of dividing keeps the limit exact in integers: a near mesh of
            // 300 triangles allows a far one of at most 100.
            Assert.True(far.TriangleCount * 3 <= near.TriangleCount, $"{name} {near.Name}: {far.TriangleCount} far triangles against {near.TriangleCount}");
            AssertClose(near.Bounds.Min, far.Bounds.Min, $"{name} {near.Name} min");
            AssertClose(near.Bounds.Max, far.Bounds.Max, $"{name} {near.Name} max");
        }
    }

    [Fact]
    public void TrafficCars_HaveAFarBody()
    {
        foreach (var shape in Enum.GetValues<CarShape>())
            Assert.NotNull(VehicleModels.Car(shape, Color.Blue).FarBody);
    }

    /// <summary>
    /// The cases at 91 and 89 pixels bracket the switch-over without pinning the exact threshold.
    /// Without a far mesh, the near one is drawn even at 2 pixels.
    /// </summary>
    [Theory]
    [InlineData(true, 200f, false)]
    [InlineData(true, 91f, false)]
    [InlineData(true, 89f, true)]
    [InlineData(true, 2f, true)]
    [InlineData(false, 2f, false)]
    public void MeshAt_SwitchesToTheFarMeshBelowItsSizeOnScreen(bool hasFar, float pixelsAcross, bool drawsFar)
    {
        var near = Primitives.Box();
        var far = Primitives.Box();
        var r = new MeshRenderer { Mesh = near, FarMesh = hasFar ? far : null };

        Assert.Same(drawsFar ? far : near, r.MeshAt(pixelsAcross));
        // The shadow ignores the size on screen: it uses the far mesh whenever there is one.
        Assert.Same(hasFar ? far : near, r.ShadowMesh);
    }

    /// <summary>
    /// The tolerance is on the straight-line distance between corners, not on each axis: 0.04 off
    /// on all three axes is about 0.069 and fails.
    /// </summary>
    private static void AssertClose(Vector3 expected, Vector3 actual, string what)
    {
        // Rounded edges sit inside the square ones by at most their radius.
        Assert.True(Vector3.Distance(expected, actual) < 0.06f, $"{what}: {expected} against {actual}");
    }
}
