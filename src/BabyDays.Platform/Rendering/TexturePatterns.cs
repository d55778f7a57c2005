namespace BabyDays.Platform.Rendering;

/// <summary>Procedural fills for the game's soft, patterned surfaces. Each is one write and returns the texture for chaining.</summary>
public static class TexturePatterns
{
    /// <summary>Squares of <paramref name="cellSize"/> pixels, <paramref name="first"/> in the top-left corner.</summary>
    public static Texture2D FillChecker(this Texture2D texture, int cellSize, Color first, Color second)
    {
        RequirePositive(cellSize, nameof(cellSize));
        Color32 a = first, b = second;
        Span<Color32> pixels = texture.Edit();
        for (int y = 0; y < texture.Height; y++)
        {
            for (int x = 0; x < texture.Width; x++)
            {
                pixels[y * texture.Width + x] = ((x / cellSize + y / cellSize) & 1) == 0 ? a : b;
            }
        }
        return texture;
    }

    /// <summary>Bands <paramref name="stripeWidth"/> pixels wide, running across (horizontal) or down (vertical).</summary>
    public static Texture2D FillStripes(this Texture2D texture, int stripeWidth, Color first, Color second, bool vertical = false)
    {
        RequirePositive(stripeWidth, nameof(stripeWidth));
        Color32 a = first, b = second;
        Span<Color32> pixels = texture.Edit();
        for (int y = 0; y < texture.Height; y++)
        {
            for (int x = 0; x < texture.Width; x++)
            {
                int along = vertical ? x : y;
                pixels[y * texture.Width + x] = (along / stripeWidth & 1) == 0 ? a : b;
            }
        }
        return texture;
    }

    /// <summary>Round dots of <paramref name="radius"/> pixels, one centred in every <paramref name="spacing"/>-pixel cell.</summary>
    public static Texture2D FillDots(this Texture2D texture, int spacing, float radius, Color dot, Color background)
    {
        RequirePositive(spacing, nameof(spacing));
        Color32 inside = dot, outside = background;
        float centre = spacing * 0.5f;
        float radiusSquared = radius * radius;
        Span<Color32> pixels = texture.Edit();
        for (int y = 0; y < texture.Height; y++)
        {
            for (int x = 0; x < texture.Width; x++)
            {
                float dx = x % spacing + 0.5f - centre;
                float dy = y % spacing + 0.5f - centre;
                pixels[y * texture.Width + x] = dx * dx + dy * dy <= radiusSquared ? inside : outside;
            }
        }
        return texture;
    }

    /// <summary>A vertical blend from <paramref name="top"/> in the first row to <paramref name="bottom"/> in the last.</summary>
    public static Texture2D FillGradient(this Texture2D texture, Color top, Color bottom)
    {
        Span<Color32> pixels = texture.Edit();
        for (int y = 0; y < texture.Height; y++)
        {
            float t = texture.Height == 1 ? 0f : y / (float)(texture.Height - 1);
            pixels.Slice(y * texture.Width, texture.Width).Fill(Color.LerpUnclamped(top, bottom, t));
        }
        return texture;
    }

    private static void RequirePositive(int value, string name)
    {
        if (value < 1)
        {
            throw new ArgumentOutOfRangeException(name, value, "must be at least 1 pixel");
        }
    }
}
