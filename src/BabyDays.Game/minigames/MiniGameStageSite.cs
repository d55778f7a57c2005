using BabyDays.Game.DayFlow;
using BabyDays.Platform;

namespace BabyDays.Game.Minigames;

/// <summary>Where a minigame builds its objects.</summary>
/// <param name="Root">The minigames' root; each minigame puts its own root under it.</param>
/// <param name="Room">The room, for furniture that stays in it between minigames.</param>
/// <param name="LevelManager">Dresses every baby in the day's colours.</param>
public readonly record struct MiniGameStageSite(SceneObject Root, SceneObject Room, LevelManager LevelManager);
