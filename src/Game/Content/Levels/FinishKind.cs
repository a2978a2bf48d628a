namespace DepotDriver.Game.Content.Levels;

/// <summary>How a level's route ends.</summary>
public enum FinishKind
{
    /// <summary>Hold all four wheels in the painted bay while the ring fills.</summary>
    Bay,

    /// <summary>The lorry's final checkpoint: a crane swings the load to the waiting forklift and the level is won.</summary>
    HandOver,

    /// <summary>The same hand-over, after which the forklift drives the load on into a bay.</summary>
    HandOverThenBay,

    /// <summary>A final checkpoint that stops the vehicles where they are and wins the level.</summary>
    Freeze,
}
