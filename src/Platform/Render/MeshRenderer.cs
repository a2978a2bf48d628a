namespace DepotDriver.Platform.Render;

/// <summary>Draws <see cref="Mesh"/> at its object's transform with the renderer's material.</summary>
public sealed class MeshRenderer : Renderer
{
    public Mesh? Mesh { get; set; }

    /// <summary>Darkens the ground under it with a soft blob (the host's cheap shadow).</summary>
    public bool CastShadows { get; set; }

    /// <summary>World-space box around the mesh, from the transform as it is now.</summary>
    public Bounds WorldBounds => Mesh is null ? new Bounds(Transform.Position, Transform.Position) : Mesh.Bounds.Transform(Transform.LocalToWorld);
}
