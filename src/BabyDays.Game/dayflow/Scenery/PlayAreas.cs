using System.Numerics;
using BabyDays.Game.Frame;

namespace BabyDays.Game.DayFlow;

/// <summary>
/// Where each minigame is played, and the camera that looks at it. The room floor spans
/// x and z from -3.5 to 3.5, with the back wall at z = -3.55 (window around x = 0.9, y = 2.5)
/// and the side wall at x = -3.55; the overview camera stands in the open +x/+z corner.
/// Room upgrades keep clear of these areas: the changing table (x 1.6 to 3.4, z -3.4 to -2.0),
/// the throw lane (x 1.6 to 3.4, z 0.6 to 3.4), the high chair (x -3.4 to -2.0, z 0.0 to 1.8)
/// and the crib (x -1.7 to 0.3, z -2.7 to -1.5). The walk is played outdoors, far from the room.
/// </summary>
public static class PlayAreas
{
    public static readonly Vector3 OutsideOrigin = new(0f, 0f, 60f);

    private static readonly PlayArea s_RoomOverview = new(Vector3.Zero, new(2.3f, 2.5f, 3.9f), new(-0.5f, 0.75f, -1.3f), 58f);

    private static readonly PlayArea[] s_Areas =
    [
        // The baby lies on the changing table, head to the wall, seen from above its feet.
        new(new(2.5f, 0f, -2.7f), new(2.5f, 2.35f, -1.35f), new(2.5f, 0.95f, -2.65f), 46f),
        // Thrown from the near end of the lane towards the bin further down, seen from a little
        // to the side so the arc of the throw shows.
        new(new(2.5f, 0f, 2.0f), new(3.2f, 1.9f, 4.9f), new(2.35f, 1.0f, 1.8f), 52f),
        // The high chair by the side wall, seen face to face.
        new(new(-2.7f, 0f, 0.9f), new(-0.6f, 1.8f, 1.88f), new(-2.7f, 1.12f, 0.9f), 44f),
        // The crib.
        new(new(-0.7f, 0f, -2.1f), new(-0.7f, 2.6f, -0.3f), new(-0.7f, 0.7f, -2.1f), 50f),
        // Tickle, on the rug.
        new(new(0.1f, 0f, -0.5f), new(0.1f, 2.2f, 1.2f), new(0.1f, 0.3f, -0.5f), 50f),
        // The walk, outdoors.
        new(OutsideOrigin, OutsideOrigin + new Vector3(0f, 2.2f, 3.5f), OutsideOrigin + new Vector3(0f, 0.8f, -2f), 55f),
        // Cleaning: the toys scattered over the floor.
        new(new(0.6f, 0f, -0.5f), new(1.8f, 2.8f, 2.2f), new(0.4f, 0.2f, -0.6f), 55f),
        // Painting, at the back wall beside the window.
        new(new(-2.0f, 0f, -3.3f), new(-2.0f, 1.5f, -1.3f), new(-2.0f, 1.3f, -3.4f), 48f),
        // Fixing toys on the floor in front of the rug.
        new(new(0.5f, 0f, 1.4f), new(0.5f, 1.6f, 2.8f), new(0.5f, 0.3f, 1.2f), 45f),
        // Collecting trash all over the floor.
        new(new(0f, 0f, 0f), new(0.5f, 4.2f, 3.2f), new(0f, 0f, -0.4f), 58f),
        // Fidget toys on the rug, close up.
        new(new(0.1f, 0f, 0.3f), new(0.1f, 1.3f, 1.3f), new(0.1f, 0.1f, 0.2f), 45f),
        // The crying face, close up in the high chair.
        new(new(-2.7f, 0f, 0.9f), new(-1.9f, 1.35f, 1.2f), new(-2.7f, 1.25f, 0.9f), 38f),
    ];

    /// <summary>The overview of the whole room, shown between days.</summary>
    public static PlayArea RoomOverview => s_RoomOverview;

    public static PlayArea For(eMiniGames i_Game) => s_Areas[(int)i_Game];
}
