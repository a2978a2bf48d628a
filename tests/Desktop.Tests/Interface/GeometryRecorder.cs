using DepotDriver.Desktop.Interface;

namespace DepotDriver.Desktop.Tests.Interface;

/// <summary>Keeps a copy of every set of geometry sent to it.</summary>
internal sealed class GeometryRecorder : IUIGeometrySink
{
    public readonly List<UIGeometry.Run[]> Runs = [];
    public readonly List<UIGeometry.Vertex[]> Vertices = [];
    public readonly List<ushort[]> Indices = [];

    public void Draw(UIGeometry geometry)
    {
        Runs.Add(geometry.Runs.ToArray());
        Vertices.Add(geometry.Vertices.ToArray());
        Indices.Add(geometry.Indices.ToArray());
    }
}
