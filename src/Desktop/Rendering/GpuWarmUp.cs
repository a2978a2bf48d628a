using DepotDriver.Platform.Core;
using DepotDriver.Platform.Render;
using DepotDriver.Platform.Scenes;

namespace DepotDriver.Desktop.Rendering;

/// <summary>
/// Uploads every mesh (with its far stand-ins) and material texture of a scene's mesh renderers,
/// inactive ones too, in the frame the scene is loaded. Left to its first draw, each mesh that
/// came into view, or each pooled copy first shown, would cost its upload and a new cache entry
/// in the middle of play.
/// </summary>
internal sealed class GpuWarmUp(GpuCache cache)
{
    // Far stand-ins chain at most this deep; a longer chain is a loop, not a stand-in.
    private const int MaxStandIns = 8;

    private readonly List<MeshRenderer> _found = new(1024);
    private int _warmedLoad = -1;

    /// <summary>Warms the cache once per scene load; cheap on every other frame.</summary>
    public void AfterLoad(Engine engine)
    {
        if (engine.Scenes.LoadCount == _warmedLoad)
            return;
        _warmedLoad = engine.Scenes.LoadCount;
        Warm(engine.Scenes.ActiveScene);
        Warm(engine.Scenes.PersistentScene);
    }

    private void Warm(Scene scene)
    {
        foreach (var root in scene.RootObjects)
            root.GetComponentsInChildren(_found, includeInactive: true);
        foreach (var renderer in _found)
        {
            var mesh = renderer.Mesh;
            for (var i = 0; mesh is not null && i < MaxStandIns; i++, mesh = mesh.Far)
                cache.Get(mesh);
            if (renderer.SharedMaterial?.MainTexture is { } texture)
                cache.Get(texture);
        }
        _found.Clear();
    }
}
