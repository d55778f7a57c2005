namespace BabyDays.Platform.UI;

/// <summary>What text does at the sides of its rectangle.</summary>
public enum HorizontalOverflow
{
    /// <summary>Lines break between words (inside a word too long for a line of its own) to stay within the width.</summary>
    Wrap,

    /// <summary>Lines break only at '\n' and may run past the sides.</summary>
    Overflow,
}
