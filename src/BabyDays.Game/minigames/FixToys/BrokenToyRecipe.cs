using BabyDays.Platform;

namespace BabyDays.Game.Minigames;

/// <summary>A toy template: the model that is there from the start, and its pieces in the order they are fixed.</summary>
public sealed record BrokenToyRecipe(string Name, Action<SceneObject> BuildBody, IReadOnlyList<BrokenPieceRecipe> Pieces);
