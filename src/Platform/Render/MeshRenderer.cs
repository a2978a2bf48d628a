namespace DepotDriver.Platform.Render;

/// <summary>Draws <see cref="Mesh"/> at its object's transform with the renderer's material.</summary>
public sealed class MeshRenderer : Renderer
{
    public Mesh? Mesh { get; set; }

    /// <summary>A lighter stand-in for <see cref="Mesh"/>, drawn once the object looks smaller on
    /// screen than <see cref="FarBelowPixels"/> across, and always into the sun's shadow map, where
    /// fine detail never shows. Its bounds should match the mesh's.</summary>
    public Mesh? FarMesh { get; set; }

    /// <summary>Size on screen, in pixels across the object's bounding sphere, below which
    /// <see cref="FarMesh"/> is drawn instead of <see cref="Mesh"/>.</summary>
    public float FarBelowPixels { get; set; } = DefaultFarBelowPixels;

    public const float DefaultFarBelowPixels = 90f;

    /// <summary>The mesh to draw when the object spans <paramref name="pixelsAcross"/> on screen.</summary>
    public Mesh? MeshAt(float pixelsAcross) => FarMesh is { } far && pixelsAcross < FarBelowPixels ? far : Mesh;

    /// <summary>The mesh to draw into a shadow map: the lighter one where there is one.</summary>
    public Mesh? ShadowMesh => FarMesh ?? Mesh;

    /// <summary>Casts the sun's shadow; where there is no shadow map (Low), a soft blob on the ground under it instead.</summary>
    public bool CastShadows { get; set; }

    /// <summary>Whether the blob stands in for its shadow where there is no shadow map. Off for
    /// scenery merged over a whole patch of ground, whose footprint is no object's shadow.</summary>
    public bool BlobShadow { get; set; } = true;

    /// <summary>World-space box around the mesh, from the transform as it is now.</summary>
    public Bounds WorldBounds => Mesh is null ? new Bounds(Transform.Position, Transform.Position) : Mesh.Bounds.Transform(Transform.LocalToWorld);
}
