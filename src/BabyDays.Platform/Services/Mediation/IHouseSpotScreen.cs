namespace BabyDays.Platform.Services.Mediation;

/// <summary>Where the house network shows its spots: full screen, above everything else.</summary>
public interface IHouseSpotScreen
{
    /// <summary>
    /// Shows one spot on the main thread; <paramref name="i_OnClosed"/> runs on the main thread when
    /// the player closes it, with whether the whole watch time had passed.
    /// </summary>
    void Present(AdFormat i_Format, Action<bool> i_OnClosed);
}
