using System.Numerics;

namespace BabyDays.Game.DayFlow;

/// <param name="Anchor">World position the minigame's objects are built around (on the floor).</param>
/// <param name="CameraPosition">Where the minigame's camera stands.</param>
/// <param name="CameraLookAt">The point it faces.</param>
/// <param name="FieldOfView">Its vertical field of view in degrees.</param>
public readonly record struct PlayArea(Vector3 Anchor, Vector3 CameraPosition, Vector3 CameraLookAt, float FieldOfView);
