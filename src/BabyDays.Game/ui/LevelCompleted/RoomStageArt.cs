using BabyDays.Platform;

namespace BabyDays.Game.UI;

/// <summary>
/// The experience bar's art for each room stage, by the names the configuration gives its
/// background and fill: soft tints drawn as rounded bars in place of pictures.
/// </summary>
public static class RoomStageArt
{
    public const string BackgroundSuffix = "_Background";
    public const string FillSuffix = "_Fill";

    private static readonly Dictionary<string, Color> s_Art = Build(
        ("RoomCosyCorner", "#FFE3EC", "#FF8FB1"),
        ("RoomPlayNook", "#E0F6EC", "#5CC995"),
        ("RoomSunnyNursery", "#FFF3CF", "#F5B936"),
        ("RoomDreamRoom", "#E6E9FF", "#7E8CF0"),
        ("RoomToyHaven", "#E3F2FF", "#5AAEF2"),
        ("RoomStoryCorner", "#F1E6FF", "#A57BEA"),
        ("RoomStarryNursery", "#FFEBDC", "#FF9966"),
        ("RoomComfyCastle", "#DDF5F5", "#45BDBD"),
        ("RoomDreamPalace", "#FFE0F4", "#E86BC0"));

    public static bool Contains(string i_Name) => s_Art.ContainsKey(i_Name);

    /// <summary>Names are checked when the configuration is read, so every stage finds its art.</summary>
    public static Color ColorOf(string i_Name) => s_Art[i_Name];

    private static Dictionary<string, Color> Build(params (string Stage, string Background, string Fill)[] i_Stages)
    {
        var art = new Dictionary<string, Color>(StringComparer.Ordinal);
        foreach ((string stage, string background, string fill) in i_Stages)
        {
            art.Add(stage + BackgroundSuffix, Color.FromHex(background));
            art.Add(stage + FillSuffix, Color.FromHex(fill));
        }
        return art;
    }
}
