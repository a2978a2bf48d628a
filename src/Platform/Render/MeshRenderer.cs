namespace DepotDriver.Platform.Render;

/// <summary>Draws <see cref="Mesh"/> at its object's transform with the renderer's material.</summary>
public sealed class MeshRenderer : Renderer
{
    public Mesh? Mesh { get; set; }

    /// <summary>Casts the sun's shadow; where there is no shadow map (Low), a soft blob on the ground under it instead.</summary>
    public bool CastShadows { get; set; }

    /// <summary>Whether the blob stands in for its shadow where there is no shadow map. Off for
    /// scenery merged over a whole patch of ground, whose footprint is no object's shadow.</summary>
    public bool BlobShadow { get; set; } = true;

    /// <summary>Whether the sun's shadow map darkens it. Off for what does not need it (a
    /// see-through ghost): it is then shaded without reading the map, which on a software
    /// rasteriser is much of each pixel's cost.</summary>
    public bool ReceiveShadows { get; set; } = true;

    /// <summary>World-space box around the mesh, from the transform as it is now.</summary>
    public Bounds WorldBounds => Mesh is null ? new Bounds(Transform.Position, Transform.Position) : Mesh.Bounds.Transform(Transform.LocalToWorld);
}
