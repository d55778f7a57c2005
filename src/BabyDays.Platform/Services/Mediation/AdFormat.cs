namespace BabyDays.Platform.Services.Mediation;

/// <summary>The three kinds of ad a mediation SDK serves.</summary>
public enum AdFormat
{
    Banner = 0,
    Interstitial = 1,
    RewardedVideo = 2,
}
