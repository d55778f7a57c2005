using System.Numerics;
using BabyDays.Platform;
using BabyDays.Platform.Rendering;

namespace BabyDays.Game.UI;

/// <summary>
/// Slides the texture across a code-built mesh by moving its texture coordinates each frame, on a
/// private copy so other renderers of the mesh stay still. The shared primitives keep their
/// geometry in the render backend, so a renderer showing one of them is left as it is.
/// </summary>
public class UVPanner : Behaviour
{
    public float AnimationSpeed;
    public Vector2 UVPanDirection;
    public Vector2 UVScale = Vector2.One;
    public MeshRenderer? MeshFilter;

    private Mesh? m_Mesh;
    private Vector2[] m_UVs = [];
    private Vector3[] m_Vertices = [];
    private Vector3[] m_Normals = [];
    private int[] m_Indices = [];

    protected override void Start()
    {
        MeshFilter ??= GetComponent<MeshRenderer>();
        if (MeshFilter?.Mesh is not { Kind: MeshKind.Custom } shared || shared.Uvs.IsEmpty)
        {
            return;
        }
        m_Vertices = shared.Vertices.ToArray();
        m_Normals = shared.Normals.ToArray();
        m_Indices = shared.Indices.ToArray();
        m_UVs = shared.Uvs.ToArray();
        for (int i = 0; i < m_UVs.Length; i++)
        {
            m_UVs[i] *= UVScale;
        }
        m_Mesh = new Mesh(shared.Name);
        m_Mesh.SetGeometry(m_Vertices, m_Normals, m_UVs, m_Indices);
        MeshFilter.Mesh = m_Mesh;
    }

    protected override void Update()
    {
        if (m_Mesh is null)
        {
            return;
        }
        Vector2 step = UVPanDirection * AnimationSpeed * Scene.Time.DeltaTime;
        for (int i = 0; i < m_UVs.Length; i++)
        {
            m_UVs[i] += step;
        }
        // Setting the geometry again is what tells the backend to upload the moved coordinates.
        m_Mesh.SetGeometry(m_Vertices, m_Normals, m_UVs, m_Indices);
    }
}
