using BabyDays.Platform;
using BabyDays.Platform.Rendering;

namespace BabyDays.Game.Content;

/// <summary>What the room's builders made that the builders after them dress further.</summary>
/// <param name="Room">The indoor room, switched off during the walk.</param>
/// <param name="MainCamera">The camera that shows the game; the camera manager and the screens' effects go on it.</param>
/// <param name="PlainRug">The first rug, which a room upgrade replaces.</param>
public sealed record RoomParts(SceneObject Room, Camera MainCamera, Transform PlainRug);
