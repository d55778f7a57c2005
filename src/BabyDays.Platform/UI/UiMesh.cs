namespace BabyDays.Platform.UI;

/// <summary>Triangles to draw, three vertices each; the buffer is kept and reused from frame to frame.</summary>
public sealed class UiMesh
{
    private UiVertex[] _vertices = new UiVertex[256];

    public int VertexCount { get; private set; }

    public ReadOnlySpan<UiVertex> Vertices => _vertices.AsSpan(0, VertexCount);

    public void Clear() => VertexCount = 0;

    internal void Add(UiVertex vertex)
    {
        if (VertexCount == _vertices.Length)
        {
            Array.Resize(ref _vertices, _vertices.Length * 2);
        }
        _vertices[VertexCount++] = vertex;
    }
}
