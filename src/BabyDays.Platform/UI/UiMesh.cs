namespace BabyDays.Platform.UI;

/// <summary>Triangles to draw, three vertices each; the buffer is kept and reused from frame to frame.</summary>
public sealed class UiMesh
{
    private UiVertex[] _vertices = new UiVertex[256];
    private int _count;

    public ReadOnlySpan<UiVertex> Vertices => _vertices.AsSpan(0, _count);

    public void Clear() => _count = 0;

    internal void Add(UiVertex vertex)
    {
        if (_count == _vertices.Length)
        {
            Array.Resize(ref _vertices, _vertices.Length * 2);
        }
        _vertices[_count++] = vertex;
    }
}
