namespace BabyDays.Platform.UI;

/// <summary>What text does when it has more lines than its rectangle is tall.</summary>
public enum VerticalOverflow
{
    /// <summary>Only the lines that fit whole are shown.</summary>
    Truncate,

    /// <summary>Every line is shown, reaching past the top and bottom as the alignment places them.</summary>
    Overflow,
}
