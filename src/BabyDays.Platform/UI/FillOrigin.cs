namespace BabyDays.Platform.UI;

/// <summary>The side a fill starts from. Horizontal fills use Left or Right, vertical fills Bottom or Top, radial fills any.</summary>
public enum FillOrigin
{
    Bottom,
    Right,
    Top,
    Left,
}
