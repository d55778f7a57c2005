namespace BabyDays.Game.UI;

/// <summary>What the level-complete screen shows of the day just finished, handed to it before it opens.</summary>
/// <param name="MiniGameCount">The day's minigames: the full scale of the day's comfort meter.</param>
/// <param name="GainedComfort">The comfort the day earned, which drains into the room's experience.</param>
/// <param name="CameraBlendSeconds">How long the view takes to settle on the room; the exchange waits for it.</param>
public readonly record struct DayResult(int MiniGameCount, float GainedComfort, float CameraBlendSeconds);
