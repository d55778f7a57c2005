namespace BabyDays.Platform.Services.Mediation;

/// <summary>What the SDK knows, when it is ready, about whether a consent dialog applies to this player.</summary>
public enum ConsentDialogState
{
    Unknown = 0,
    Applies = 1,
    DoesNotApply = 2,
}
