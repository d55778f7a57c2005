namespace BabyDays.Platform.UI;

/// <summary>What the canvas groups above an object add up to: the product of their alphas, and whether all of them allow interaction and raycasts.</summary>
public readonly record struct CanvasGroupState(float Alpha, bool Interactable, bool BlocksRaycasts);
