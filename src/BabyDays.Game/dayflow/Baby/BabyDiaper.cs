using BabyDays.Platform;
using BabyDays.Platform.Rendering;

namespace BabyDays.Game.DayFlow;

/// <summary>The diaper's parts as the baby builder made them, for the minigame that changes it.</summary>
/// <param name="Root">The diaper on the hips, moved as a whole when it comes off; its flaps hang under it.</param>
/// <param name="Body">Drawn dirty or clean.</param>
/// <param name="Position">A marker on the diaper's front, for whatever points at the diaper.</param>
/// <param name="FrontFlap">The front flap, holding its chain of bones.</param>
/// <param name="RightFlap">The baby's right side flap, holding its two bones.</param>
/// <param name="LeftFlap">The baby's left side flap, holding its two bones.</param>
public sealed record BabyDiaper(Transform Root, MeshRenderer Body, Transform Position, Transform FrontFlap, Transform RightFlap, Transform LeftFlap);
