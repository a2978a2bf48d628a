using System.Numerics;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Render;

namespace DepotDriver.Game.Parking;

/// <summary>The arrow that hangs over the bay, bobbing and turning so it reads from any side;
/// it goes once the car is parked.</summary>
public sealed class BayArrow : Behaviour
{
    private static readonly Lazy<Mesh> ArrowMesh = new(CreateMesh);
    private Vector3 _home;

    /// <summary>A chunky arrow pointing down: a shaft on a four-sided head.</summary>
    public static Mesh Mesh => ArrowMesh.Value;

    protected override void Start() => _home = Transform.LocalPosition;

    protected override void Update()
    {
        if (ParkingMode.isReached)
        {
            SceneObject.SetActive(false);
            return;
        }
        var t = Time.Now;
        Transform.LocalPosition = _home + new Vector3(0f, 0.25f * MathF.Sin(t * 2.6f), 0f);
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, t * 1.4f);
    }

    private static Mesh CreateMesh()
    {
        var b = new MeshBuilder();
        b.Add(Primitives.Box(), new Vector3(0f, 0.55f, 0f), Quaternion.Identity, new Vector3(0.32f, 0.7f, 0.32f), Color.White);
        b.Add(Primitives.Cone(0.5f, 0.6f, 4), Matrix4x4.CreateRotationX(MathF.PI) * Matrix4x4.CreateTranslation(0f, -0.1f, 0f), Color.White);
        return b.Build("BayArrow");
    }
}
