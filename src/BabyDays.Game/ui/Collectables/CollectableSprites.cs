using BabyDays.Platform;
using BabyDays.Platform.Rendering;
using BabyDays.Platform.UI;

namespace BabyDays.Game.UI;

/// <summary>The collectables' pictures, drawn in code once and shared: a gold coin with a rim and a shine.</summary>
public static class CollectableSprites
{
    public const string CoinName = "Coin";

    private const int k_Size = 128;

    private static readonly Color32 s_Rim = Color.FromHex("#D99A1E");
    private static readonly Color32 s_Face = Color.FromHex("#FFC93C");
    private static readonly Color32 s_Inner = Color.FromHex("#FFB320");
    private static readonly Color32 s_Shine = Color.FromHex("#FFF3C4");

    private static readonly Lazy<Sprite> s_Coin = new(drawCoin);

    /// <summary>Every picture there is; the configuration names one of them per kind.</summary>
    public static readonly string[] Names = [CoinName];

    public static Sprite Get(string i_Name) => i_Name == CoinName
        ? s_Coin.Value
        : throw new ArgumentException($"no collectable sprite named '{i_Name}'", nameof(i_Name));

    private static Sprite drawCoin()
    {
        var pixels = new Color32[k_Size * k_Size];
        for (int y = 0; y < k_Size; y++)
        {
            for (int x = 0; x < k_Size; x++)
            {
                pixels[y * k_Size + x] = coinPixel(x + 0.5f - k_Size / 2f, y + 0.5f - k_Size / 2f);
            }
        }
        var texture = new Texture2D(k_Size, k_Size, name: CoinName);
        texture.SetPixels(pixels);
        return new Sprite(texture);
    }

    /// <summary>The outer pixel fades out for a smooth edge; clear pixels keep the rim's colour, so the filtered edge does not darken.</summary>
    private static Color32 coinPixel(float i_X, float i_Y)
    {
        float radius = k_Size / 2f;
        float distance = MathF.Sqrt(i_X * i_X + i_Y * i_Y);
        float r = distance / radius;
        float shine = MathF.Sqrt((i_X + 18f) * (i_X + 18f) + (i_Y + 18f) * (i_Y + 18f));
        return r switch
        {
            > 0.82f => s_Rim with { A = (byte)(255f * Math.Clamp(radius - distance, 0f, 1f)) },
            > 0.62f => s_Face,
            _ => shine < 14f ? s_Shine : s_Inner,
        };
    }
}
