using System.Numerics;
using DepotDriver.Platform.Core;

namespace DepotDriver.Platform.Birds;

/// <summary>One bird of a <see cref="BirdFlock"/>; the flock moves it.</summary>
public sealed class Bird : Component
{
    public BirdState State { get; internal set; }

    /// <summary>Index of the landing spot it sits on or flies to.</summary>
    public int Spot { get; internal set; }

    internal Vector3 Velocity { get; set; }

    /// <summary>Seconds left in the current state (flying away, waiting before coming back).</summary>
    internal float Timer { get; set; }

    internal float Phase { get; set; }

    /// <summary>The wing objects, flapped while flying.</summary>
    internal Transform? LeftWing { get; set; }

    internal Transform? RightWing { get; set; }
}
