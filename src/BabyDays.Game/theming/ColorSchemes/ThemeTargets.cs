using BabyDays.Platform;
using BabyDays.Platform.Rendering;

namespace VarnelSDKSlim.ColorSchemes;

/// <summary>
/// What themes write to in one scene: its lights, and its shared materials and their textures by name.
/// Gathered once, when a theme is first applied; objects made later are not themed.
/// </summary>
internal sealed class ThemeTargets
{
    private readonly Dictionary<string, List<Material>> m_Materials = [];
    private readonly Dictionary<string, Texture> m_Textures = [];

    public ThemeTargets(Scene i_Scene)
    {
        Lights = i_Scene.FindObjectsOfType<Light>(includeInactive: true);
        foreach (MeshRenderer renderer in i_Scene.FindObjectsOfType<MeshRenderer>(includeInactive: true))
        {
            Add(renderer.SharedMaterial);
        }
    }

    public IReadOnlyList<Light> Lights { get; }

    /// <summary>Every material of that name: parts built apart may carry equal materials that are not one object.</summary>
    public IReadOnlyList<Material> MaterialsNamed(string i_Name) =>
        m_Materials.TryGetValue(i_Name, out List<Material>? materials) ? materials : [];

    public Texture? TextureNamed(string i_Name) => m_Textures.GetValueOrDefault(i_Name);

    private void Add(Material i_Material)
    {
        if (!m_Materials.TryGetValue(i_Material.Name, out List<Material>? named))
        {
            named = [];
            m_Materials[i_Material.Name] = named;
        }
        if (!named.Contains(i_Material))
        {
            named.Add(i_Material);
        }
        if (i_Material.MainTexture is { } texture)
        {
            m_Textures.TryAdd(texture.Name, texture);
        }
    }
}
