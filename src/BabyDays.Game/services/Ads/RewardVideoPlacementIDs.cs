namespace VarnelSDKSlim;

/// <summary>The game's rewarded-video placements; they travel with a request and come back in its callbacks.</summary>
public static class RewardVideoPlacementIDs
{
    public const string None = "None";
    public const string LevelFailedRevive_ReviveRV = "LevelFailedRevive_ReviveRV";
    public const string LevelCompleted_ClaimRV = "LevelCompleted_ClaimRV";
    public const string Debug = "Debug";
}
