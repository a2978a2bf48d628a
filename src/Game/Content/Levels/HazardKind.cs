namespace DepotDriver.Game.Content.Levels;

/// <summary>What a route puts beside or across its way.</summary>
public enum HazardKind
{
    /// <summary>A traffic cone ("obstacles": a bump costs a chance).</summary>
    Cone,

    /// <summary>A striped road barrier ("obstacles").</summary>
    Barrier,

    /// <summary>A stack of crates ("obstacles").</summary>
    Crates,

    /// <summary>A boom gate whose arm swings back when bumped ("obstacles" with a knock-back animation).</summary>
    BoomGate,

    /// <summary>A shipping container stack ("obstacles").</summary>
    Container,

    /// <summary>A road closed by barriers with a "Hurdle" zone behind them: driving in ends the run.</summary>
    ClosedRoad,

    /// <summary>Fallen rocks with a "Hurdle" zone: driving in ends the run.</summary>
    RockFall,

    /// <summary>A gateway (tunnel mouth, town gate) that stops the rain as it is driven through.</summary>
    StopRain,

    StartRain,

    StopSnow,

    StartSnow,

    /// <summary>A pedestrian ("Human") walking up and down a pavement.</summary>
    Walker,

    /// <summary>A group of onlookers ("crowd").</summary>
    Crowd,

    /// <summary>Birds on the ground in a "birds" zone; they fly up as the vehicle comes.</summary>
    Birds,

    /// <summary>A rock face beside the road ("mountain").</summary>
    RockFace,

    /// <summary>A traffic car looping along the road from (X, Z) to (X2, Z2) and back on the other lane.</summary>
    Traffic,

    /// <summary>Gravel or grass laid over the road ("Dirt", "Grass", "Rock" zones): the skid marks change.</summary>
    DirtPatch,
}
