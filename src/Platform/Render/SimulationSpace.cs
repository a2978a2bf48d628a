namespace DepotDriver.Platform.Render;

/// <summary>Where particles live once emitted.</summary>
public enum SimulationSpace
{
    /// <summary>Left behind where they were emitted as the emitter moves.</summary>
    World,

    /// <summary>Carried along with the emitter.</summary>
    Local,
}
