using System.Numerics;
using BabyDays.Platform;
using BabyDays.Platform.Rendering;
using BabyDays.Platform.UI;

namespace BabyDays.Game.Minigames;

/// <summary>The lullaby's pictures, painted in code: a moon, a star, a heart, a cloud and a note, each on a soft round badge.</summary>
public static class LullabyPictures
{
    public const string Moon = "Moon";
    public const string Star = "Star";
    public const string Heart = "Heart";
    public const string Cloud = "Cloud";
    public const string Note = "Note";

    public static readonly string[] Names = [Moon, Star, Heart, Cloud, Note];

    private const int k_Size = 128;

    // The badge's rim, then its face, in units of the badge's radius.
    private const float k_Rim = 0.97f;
    private const float k_Face = 0.86f;

    private static readonly Color s_Rim = Color.FromHex("#FFFFFF");
    private static readonly Color s_Night = Color.FromHex("#7D8BD8");
    private static readonly Color s_Gold = Color.FromHex("#FFD966");
    private static readonly Color s_Rose = Color.FromHex("#FF8FB1");
    private static readonly Color s_Snow = Color.FromHex("#FFFFFF");
    private static readonly Color s_Plum = Color.FromHex("#5B4A6B");

    /// <summary>One sprite per name, made for one game: every name in <see cref="Names"/>.</summary>
    public static Dictionary<string, Sprite> Paint()
    {
        var sprites = new Dictionary<string, Sprite>(StringComparer.Ordinal);
        foreach (string name in Names)
        {
            sprites.Add(name, new Sprite(Texture(name)));
        }
        return sprites;
    }

    private static Texture2D Texture(string i_Name)
    {
        (Func<Vector2, bool> isEmblem, Color emblem) = Emblem(i_Name);
        var pixels = new Color32[k_Size * k_Size];
        for (int row = 0; row < k_Size; row++)
        {
            for (int column = 0; column < k_Size; column++)
            {
                // Centred, +y up, the badge's radius 1.
                var p = new Vector2((column + 0.5f) / k_Size * 2f - 1f, 1f - (row + 0.5f) / k_Size * 2f);
                float distance = p.Length();
                Color color = distance > k_Rim ? Color.White.WithAlpha(0f)
                    : distance > k_Face ? s_Rim
                    : isEmblem(p) ? emblem
                    : s_Night;
                pixels[row * k_Size + column] = color;
            }
        }
        var texture = new Texture2D(k_Size, k_Size, name: $"Lullaby {i_Name}") { WrapMode = TextureWrapMode.Clamp };
        texture.SetPixels(pixels);
        return texture;
    }

    private static (Func<Vector2, bool> IsInside, Color Color) Emblem(string i_Name) => i_Name switch
    {
        Moon => (static p => Vector2.Distance(p, new(-0.08f, 0f)) < 0.55f && Vector2.Distance(p, new(0.2f, 0.16f)) > 0.45f, s_Gold),
        Star => (IsInStar, s_Gold),
        Heart => (IsInHeart, s_Rose),
        Cloud => (IsInCloud, s_Snow),
        Note => (IsInNote, s_Plum),
        _ => throw new ArgumentOutOfRangeException(nameof(i_Name), i_Name, "no such lullaby picture"),
    };

    /// <summary>Five points, one straight up: inside when the point lies within the star's radius at its angle.</summary>
    private static bool IsInStar(Vector2 i_P)
    {
        const float Outer = 0.62f;
        const float Inner = 0.27f;
        float sector = MathF.PI * 2f / 5f;
        float angle = MathF.Atan2(i_P.X, i_P.Y);
        // 0 at a point, 1 halfway to the next.
        float t = MathF.Abs((angle / sector - MathF.Round(angle / sector)) * 2f);
        // The edge between a point and the notch runs straight, so interpolate along the chord.
        float half = sector * 0.5f;
        Vector2 tip = new(0f, Outer);
        Vector2 notch = new(MathF.Sin(half) * Inner, MathF.Cos(half) * Inner);
        float phi = t * half;
        Vector2 ray = new(MathF.Sin(phi), MathF.Cos(phi));
        Vector2 edge = notch - tip;
        // Where the ray from the centre at angle phi crosses the tip-notch edge.
        float reach = (tip.X * edge.Y - tip.Y * edge.X) / (ray.X * edge.Y - ray.Y * edge.X);
        return i_P.Length() < reach;
    }

    private static bool IsInHeart(Vector2 i_P)
    {
        Vector2 p = new(i_P.X / 0.62f, (i_P.Y + 0.05f) / 0.62f);
        // (x² + y² − 1)³ − x²y³ < 0, the classic heart curve.
        float a = p.X * p.X + p.Y * p.Y - 1f;
        return a * a * a - p.X * p.X * p.Y * p.Y * p.Y < 0f;
    }

    private static bool IsInCloud(Vector2 i_P) =>
        Vector2.Distance(i_P, new(-0.3f, -0.08f)) < 0.26f
        || Vector2.Distance(i_P, new(0.05f, 0.1f)) < 0.34f
        || Vector2.Distance(i_P, new(0.36f, -0.06f)) < 0.24f
        || (MathF.Abs(i_P.X - 0.03f) < 0.5f && i_P.Y > -0.3f && i_P.Y < -0.05f);

    /// <summary>A quaver: a tilted round head, its stem and a flag.</summary>
    private static bool IsInNote(Vector2 i_P)
    {
        Vector2 head = i_P - new Vector2(-0.14f, -0.32f);
        Vector2 tilted = new(head.X * 0.9f + head.Y * 0.44f, -head.X * 0.44f + head.Y * 0.9f);
        bool isHead = tilted.X * tilted.X / 0.048f + tilted.Y * tilted.Y / 0.026f < 1f;
        bool isStem = i_P.X > 0.04f && i_P.X < 0.12f && i_P.Y > -0.32f && i_P.Y < 0.52f;
        bool isFlag = i_P.X >= 0.12f && i_P.X < 0.42f && i_P.Y < 0.52f - (i_P.X - 0.12f) * 0.9f && i_P.Y > 0.3f - (i_P.X - 0.12f) * 1.1f;
        return isHead || isStem || isFlag;
    }
}
