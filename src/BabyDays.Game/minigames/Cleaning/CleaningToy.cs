using System.Numerics;
using BabyDays.Platform;

namespace BabyDays.Game.Minigames;

/// <summary>One toy lying about the room.</summary>
/// <param name="Position">Where it lies, on the floor, in the room's space.</param>
/// <param name="Yaw">Its turn about the vertical, in degrees.</param>
/// <param name="Size">The box it fits in, standing on its origin: its collider.</param>
/// <param name="Build">Adds its look under the object given, the origin on the floor.</param>
public sealed record CleaningToy(string Name, Vector3 Position, float Yaw, Vector3 Size, Action<SceneObject> Build);
