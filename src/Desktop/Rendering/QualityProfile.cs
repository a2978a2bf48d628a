using DepotDriver.Platform.Frames;

namespace DepotDriver.Desktop.Rendering;

/// <summary>What each graphics quality draws. Low: soft blobs under vehicles instead of a shadow
/// map, and less of the distance; Medium: a 1024 shadow map over 45 m with four-tap soft edges,
/// redrawn every second frame, out to where the fog closes; High: a 2048 map over 110 m with
/// sixteen taps every frame, to the far plane, trilinear and anisotropic texture filtering and 4x multisampling.</summary>
/// <param name="ShadowEvery">Frames between redraws of the shadow map; its fit is kept in between.</param>
/// <param name="SmallestPixels">Objects whose bounding sphere spans fewer pixels across are not drawn
/// (a far kerb stone, a cone at the end of the street).</param>
internal readonly record struct QualityProfile(int ShadowMapSize, float ShadowDistance, int ShadowTaps, int ShadowEvery, float FogReach, bool FineFiltering, bool Multisample, float SmallestPixels)
{
    public static QualityProfile For(RenderQuality quality) => quality switch
    {
        RenderQuality.Low => new(0, 0f, 0, 1, 0.6f, false, false, 4f),
        RenderQuality.Medium => new(1024, 45f, 1, 2, 1f, false, false, 2.5f),
        _ => new(2048, 110f, 4, 1, float.PositiveInfinity, true, true, 1f),
    };
}
