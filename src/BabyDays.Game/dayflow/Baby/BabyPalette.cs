using System.Numerics;
using BabyDays.Platform;
using BabyDays.Platform.Rendering;

namespace BabyDays.Game.DayFlow;

/// <summary>
/// The skin texture: cells that the day's skin colour multiplies, so lips and cheeks follow the
/// skin. Every skin mesh samples one cell per part.
/// </summary>
public static class BabyPalette
{
    private const int k_Cells = 3;

    public static readonly Vector2 Skin = Cell(0);
    public static readonly Vector2 Cheek = Cell(1);
    public static readonly Vector2 Mouth = Cell(2);

    private static readonly Lazy<Texture2D> s_Texture = new(Draw);

    public static Texture2D Texture => s_Texture.Value;

    private static Texture2D Draw()
    {
        var palette = new Texture2D(k_Cells, 1, name: "Baby Skin Palette") { Filter = FilterMode.Point };
        palette.SetPixel(0, 0, Color.FromHex("#FFFFFF"));
        palette.SetPixel(1, 0, Color.FromHex("#FFB0B8"));
        // A soft rose rather than red: the mouth reads as a smile, not a slash.
        palette.SetPixel(2, 0, Color.FromHex("#E0707E"));
        return palette;
    }

    private static Vector2 Cell(int i_Index) => new((i_Index + 0.5f) / k_Cells, 0.5f);
}
