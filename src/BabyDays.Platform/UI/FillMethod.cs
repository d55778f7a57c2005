namespace BabyDays.Platform.UI;

/// <summary>How an image shows a <see cref="Image.FillAmount"/> below 1.</summary>
public enum FillMethod
{
    /// <summary>Always drawn whole.</summary>
    None,

    /// <summary>Cut by a vertical line growing from the left edge (or the right, for <see cref="FillOrigin.Right"/>).</summary>
    Horizontal,

    /// <summary>Cut by a horizontal line growing from the bottom edge (or the top, for <see cref="FillOrigin.Top"/>).</summary>
    Vertical,

    /// <summary>A sector around the centre, starting at the origin's side and sweeping the full turn at 1.</summary>
    Radial360,
}
