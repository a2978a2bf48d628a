using DepotDriver.Platform.Core;

namespace DepotDriver.Game.Effects;

/// <summary>
/// Travels its object along a loop of points at a steady speed, in straight legs, without
/// turning it (the menu's backdrop camera).
/// </summary>
public sealed class MovingCam : Behaviour
{
    /// <summary>Units per second.</summary>
    public float speed = 1f;

    /// <summary>The points, in order; after the last the loop starts again at the first.</summary>
    public Transform[] target = [];

    private int temp;

    protected override void Start() => temp = 0;

    protected override void Update()
    {
        var point = target[temp].Position;
        Transform.Position = MathUtil.MoveTowards(Transform.Position, point, speed * Time.DeltaTime);
        if ((Transform.Position - point).LengthSquared() < 1e-10f)
            temp = temp + 1 == target.Length ? 0 : temp + 1;
    }

    /// <summary>Index of the point being travelled to.</summary>
    internal int Heading => temp;
}
