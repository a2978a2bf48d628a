using System.Numerics;
using DepotDriver.Game.Content.Models;
using DepotDriver.Platform.Render;
using DepotDriver.Platform.Render.Modeling;
using DepotDriver.Platform.Vehicles;
using DepotDriver.Platform.Vehicles.Models;

namespace DepotDriver.Game.Tests.Content;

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
        Assert.NotNull(model.Wheel.Far);
        var pairs = new List<(Mesh Near, Mesh Far)> { (model.Wheel, model.Wheel.Far!) };
        if (model.Body.Far is { } farBody)
            pairs.Add((model.Body, farBody));
        foreach (var (near, far) in pairs)
        {
            Assert.True(far.TriangleCount * 2 <= near.TriangleCount, $"{name} {near.Name}: {far.TriangleCount} far triangles against {near.TriangleCount}");
            // Square edges and thin parts left out may move the outline by a couple of pixels at the switch.
            var slack = near.Bounds.Size.Length() * 2f / near.FarBelowPixels;
            AssertClose(near.Bounds.Min, far.Bounds.Min, slack, $"{name} {near.Name} min");
            AssertClose(near.Bounds.Max, far.Bounds.Max, slack, $"{name} {near.Name} max");
        }
    }

    [Fact]
    public void TrafficCars_HaveAFarBody()
    {
        foreach (var shape in Enum.GetValues<CarShape>())
            Assert.NotNull(VehicleModels.Car(shape, Color.Blue).Body.Far);
    }

    [Fact]
    public void ModelBuilder_FarMesh_LeavesOutThinInsidePartsButKeepsTheOutline()
    {
        var m = new ModelBuilder();
        m.Box(new Vector3(-1f, 0f, -2f), new Vector3(1f, 1.5f, 2f), Color.White, 0.2f);
        // Ribs on the side, inside the outline: detail that vanishes from afar.
        for (var z = -1.8f; z < 1.8f; z += 0.3f)
            m.Panel(new Vector3(1.01f, 0.75f, z), new Vector3(0f, 0f, 0.03f), new Vector3(0f, 0.6f, 0f), Vector3.UnitX, Color.Grey);
        // A thin mast well above the body: part of the outline.
        m.Box(new Vector3(-0.03f, 1.5f, -0.03f), new Vector3(0.03f, 3f, 0.03f), Color.Grey);

        var (solid, _) = m.Build("probe");

        var far = Assert.IsType<Mesh>(solid.Far);
        Assert.Equal(12 + 12, far.TriangleCount);
        Assert.Equal(3f, far.Bounds.Max.Y, 3);
    }

    [Theory]
    [InlineData(true, 200f, false)]
    [InlineData(true, 61f, false)]
    [InlineData(true, 59f, true)]
    [InlineData(true, 2f, true)]
    [InlineData(false, 2f, false)]
    public void At_SwitchesToTheFarMeshBelowItsSizeOnScreen(bool hasFar, float pixelsAcross, bool drawsFar)
    {
        var far = Primitives.Box();
        var near = Primitives.Box();
        if (hasFar)
            near.Far = far;

        Assert.Same(drawsFar ? far : near, near.At(pixelsAcross));
        Assert.Same(hasFar ? far : near, near.ForShadow);
    }

    private static void AssertClose(Vector3 expected, Vector3 actual, float slack, string what) =>
        Assert.True(Vector3.Distance(expected, actual) <= slack, $"{what}: {expected} against {actual}, more than {slack:F2} apart");
}
