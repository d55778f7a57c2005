using BabyDays.Platform;
using BabyDays.Platform.Rendering;

namespace BabyDays.Game.DayFlow;

/// <summary>
/// The baby's eye textures, drawn in code: each configured name gets its own small eye, made the
/// first time it is asked for and shared from then on.
/// </summary>
public sealed class EyeTextureLibrary
{
    private const int k_Size = 32;

    // Deep, warm colours: a dark eye with a big pupil reads as soft, a pale one as startled.
    private static readonly Color[] s_IrisColors =
    [
        Color.FromHex("#4F7FB8"),
        Color.FromHex("#5E8F5B"),
        Color.FromHex("#6B4A35"),
        Color.FromHex("#3E5F8A"),
        Color.FromHex("#4A6E78"),
    ];

    private readonly Dictionary<string, Texture2D> m_Textures = [];

    public Texture2D Get(string i_Name)
    {
        if (!m_Textures.TryGetValue(i_Name, out Texture2D? texture))
        {
            texture = draw(i_Name);
            m_Textures.Add(i_Name, texture);
        }
        return texture;
    }

    /// <summary>A white eye with an iris whose colour and size follow from the name, a pupil and a highlight.</summary>
    private static Texture2D draw(string i_Name)
    {
        uint hash = stableHash(i_Name);
        Color32 iris = s_IrisColors[hash % (uint)s_IrisColors.Length];
        float irisRadius = 12f + hash / 7 % 2;
        var pixels = new Color32[k_Size * k_Size];
        for (int y = 0; y < k_Size; y++)
        {
            for (int x = 0; x < k_Size; x++)
            {
                pixels[y * k_Size + x] = pixelAt(x, y, iris, irisRadius);
            }
        }
        var texture = new Texture2D(k_Size, k_Size, name: i_Name);
        texture.SetPixels(pixels);
        return texture;
    }

    /// <summary>A big iris and pupil with two highlights, a large one up to one side and a small one opposite.</summary>
    private static Color32 pixelAt(int i_X, int i_Y, Color32 i_Iris, float i_IrisRadius)
    {
        float centre = k_Size * 0.5f;
        float distance = MathF.Sqrt(square(i_X + 0.5f - centre) + square(i_Y + 0.5f - centre));
        float highlight = MathF.Sqrt(square(i_X + 0.5f - centre + 4f) + square(i_Y + 0.5f - centre + 4f));
        float glint = MathF.Sqrt(square(i_X + 0.5f - centre - 4f) + square(i_Y + 0.5f - centre - 4f));
        if (highlight <= 3f || glint <= 1.3f)
        {
            return new Color32(255, 255, 255);
        }
        if (distance <= i_IrisRadius * 0.55f)
        {
            return new Color32(30, 24, 28);
        }
        return distance <= i_IrisRadius ? i_Iris : new Color32(255, 255, 255);
    }

    private static float square(float i_Value) => i_Value * i_Value;

    // FNV-1a: string.GetHashCode changes between runs, and a name must always look the same.
    private static uint stableHash(string i_Name)
    {
        uint hash = 2166136261;
        foreach (char c in i_Name)
        {
            hash = (hash ^ c) * 16777619;
        }
        return hash;
    }
}
