namespace BabyDays.Platform.UI;

/// <summary>How wide a font's characters are, so text can be laid out without the renderer.</summary>
public interface IFontMetrics
{
    /// <summary>How far the pen moves after <paramref name="character"/>, in ems (at a font size of 1).</summary>
    float Advance(char character);
}
