/*
 * Builds the earnable furniture from primitive parts and registers it with a RoomManager in the
 * order of s_Groups, one entry per room level. Add creates the root under the room, runs each
 * group's factory with a shared Site, calls SetRef on the manager and then switches the pieces
 * off. The factories set up an object with Piece, fill it through Part and return its Transform
 * for the entry. Order matters, because a group that replaces an earlier piece looks it up in the
 * manager's list while that list is still being filled.
 */
using System.Numerics;
using BabyDays.Game.DayFlow;
using BabyDays.Platform;
using BabyDays.Platform.Rendering;

namespace BabyDays.Game.Content;

/// <summary>
/// The furniture and toys the room earns, one group per room level, all switched off until earned.
/// Everything stands clear of the places where the minigames are played.
/// </summary>
public static class RoomUpgradesBuilder
{
    public const string RootName = "Room Upgrades";

    private static readonly Color s_Wood = Color.FromHex("#F6D7B0");
    private static readonly Color s_DarkWood = Color.FromHex("#C98E6B");
    private static readonly Color s_Pink = Color.FromHex("#FF9EBB");
    private static readonly Color s_SoftPink = Color.FromHex("#FFC6D8");
    private static readonly Color s_Mint = Color.FromHex("#7FD8BE");
    private static readonly Color s_Sky = Color.FromHex("#BFE6FF");
    private static readonly Color s_Blue = Color.FromHex("#8CC8FF");
    private static readonly Color s_Sun = Color.FromHex("#FFD966");
    private static readonly Color s_Lilac = Color.FromHex("#C3A6FF");
    private static readonly Color s_Cream = Color.FromHex("#FFF8EC");
    /// <summary>
    /// Serves both as the moon picture's canvas and as the disc that cuts the crescent, so the two
    /// must stay one colour.
    /// </summary>
    private static readonly Color s_Night = Color.FromHex("#5D6BB0");
    private static readonly Color s_Glow = Color.FromHex("#FFF1B8");

    /// <summary>
    /// Position has meaning here: the floor lamp's entry finds the bedside lamp as entry 2, piece
    /// 0. Inserting or moving a group ahead of the bedside lamp shifts that index and would retire
    /// the wrong piece. The entries are delegates, so nothing is built until Add runs them.
    /// </summary>
    private static readonly Func<Site, RoomManager.UpgradeObjectData>[] s_Groups =
    [
        site => Group(WallPicture(site.Root, "Sun Picture", new(-1.45f, 2.15f, -3.47f), 0f, s_Sky, AddSunPicture),
            WallPicture(site.Root, "Heart Picture", new(-0.65f, 2.4f, -3.47f), 0f, s_Cream, AddHeartPicture),
            WallPicture(site.Root, "Moon Picture", new(-3.47f, 2.2f, -2.55f), 90f, s_Night, AddMoonPicture)),
        site => Group(Curtains(site.Root)),
        site => Group(BedsideLamp(site.Root)),
        site => Group(ToyShelf(site.Root)),
        site => Group(ToyBox(site.Root)),
        site => Group(RockingHorse(site.Root)),
        site => Replacing(EarlierPiece(site, 2, 0), FloorLamp(site.Root)),
        site => Replacing(site.PlainRug, StarRug(site.Root)),
    ];

    /// <summary>
    /// One mesh of radius 1 serves both stars of the rug, each sized by its own scale. It may be
    /// initialised after s_Groups because the factories read it only when Add calls them.
    /// </summary>
    private static readonly Mesh s_Star = BuildStar(5, 1f, 0.48f);

    /// <summary>How many room levels can be earned: the level-complete screen needs one stage more than this.</summary>
    public static int EntryCount => s_Groups.Length;

    public static RoomManager Add(RoomParts i_Room)
    {
        SceneObject root = i_Room.Room.Scene.CreateObject(RootName, i_Room.Room.Transform);
        RoomManager manager = root.AddComponent<RoomManager>();
        var site = new Site(root, manager, i_Room.PlainRug);
        foreach (Func<Site, RoomManager.UpgradeObjectData> group in s_Groups)
        {
            // Each entry is stored before the next factory runs, which is what lets EarlierPiece
            // find it.
            manager.m_UpgradeObjects.Add(group(site));
        }
        // SetRef runs with the list complete and the new pieces not yet switched off; the loop
        // below does that afterwards.
        manager.SetRef();
        foreach (RoomManager.UpgradeObjectData entry in manager.m_UpgradeObjects)
        {
            // Only unlocked pieces are switched off. The plain rug is listed solely as an old
            // object, so it is left as it was, while the bedside lamp is hidden through its own
            // entry.
            entry.UnlockedObjects.ForEach(static piece => piece.SceneObject.SetActive(false));
        }
        return manager;
    }

    /// <summary>What a group is built with: the upgrades' root, the manager holding the groups before it, and the rug the last group replaces.</summary>
    private readonly record struct Site(SceneObject Root, RoomManager Manager, Transform PlainRug);

    /// <summary>
    /// Copies the arguments into the entry's list in the order given, and EarlierPiece relies on
    /// that order for its piece index.
    /// </summary>
    private static RoomManager.UpgradeObjectData Group(params Transform[] i_Pieces) => new() { UnlockedObjects = [.. i_Pieces] };

    /// <summary>
    /// Records the old piece next to the new one and sets the flag that goes with it; nothing is
    /// hidden or destroyed at this point.
    /// </summary>
    private static RoomManager.UpgradeObjectData Replacing(Transform i_Old, Transform i_New) =>
        new() { UnlockedObjects = [i_New], HasOldObject = true, OldObjects = [i_Old] };

    /// <summary>A piece of an earlier group of the manager being built.</summary>
    private static Transform EarlierPiece(Site i_Site, int i_Entry, int i_Piece) =>
        i_Site.Manager.m_UpgradeObjects[i_Entry].UnlockedObjects[i_Piece];

    /// <summary>
    /// Makes an empty object under the upgrades root that carries a piece's place and its turn
    /// about the vertical axis, so the parts can be laid out in coordinates of their own around it.
    /// </summary>
    private static SceneObject Piece(SceneObject i_Root, string i_Name, Vector3 i_Position, float i_Turn)
    {
        SceneObject piece = i_Root.Scene.CreateObject(i_Name, i_Root.Transform);
        piece.Transform.LocalPosition = i_Position;
        piece.Transform.LocalEulerAngles = new Vector3(0f, i_Turn, 0f);
        return piece;
    }

    /// <summary>
    /// Adds one mesh to a piece and then sets its local rotation; leaving out i_Euler gives a zero
    /// vector, meaning no rotation.
    /// </summary>
    private static SceneObject Part(SceneObject i_Piece, string i_Name, Mesh i_Mesh, Color i_Color, Vector3 i_Position, Vector3 i_Scale, Vector3 i_Euler = default)
    {
        SceneObject part = SceneParts.Add(i_Piece, i_Name, i_Mesh, i_Color, i_Position, i_Scale);
        part.Transform.LocalEulerAngles = i_Euler;
        return part;
    }

    /// <summary>A framed picture hung flat on a wall; <paramref name="i_Turn"/> 90 faces it along +x.</summary>
    private static Transform WallPicture(SceneObject i_Root, string i_Name, Vector3 i_Position, float i_Turn, Color i_Canvas, Action<SceneObject> i_Paint)
    {
        SceneObject picture = Piece(i_Root, i_Name, i_Position, i_Turn);
        Part(picture, "Frame", Mesh.Box, s_Wood, Vector3.Zero, new Vector3(0.62f, 0.5f, 0.04f));
        // The canvas's front is at z 0.03 against 0.02 for the frame, so the frame shows as a
        // border 0.05 wide. Painted shapes are centred at about 0.035 to come out in front of
        // both.
        Part(picture, "Canvas", Mesh.Box, i_Canvas, new Vector3(0f, 0f, 0.02f), new Vector3(0.52f, 0.4f, 0.02f));
        i_Paint(picture);
        return picture.Transform;
    }

    private static void AddSunPicture(SceneObject i_Picture)
    {
        Part(i_Picture, "Sun", Mesh.Sphere, s_Sun, new Vector3(0.1f, 0.06f, 0.035f), new Vector3(0.16f, 0.16f, 0.02f));
        // A low mound resting on the canvas's bottom edge, kept inside the canvas so none of it shows past the frame.
        Part(i_Picture, "Hill", Mesh.Sphere, s_Mint, new Vector3(-0.06f, -0.12f, 0.034f), new Vector3(0.38f, 0.16f, 0.02f));
    }

    private static void AddHeartPicture(SceneObject i_Picture)
    {
        foreach (float x in (float[])[-0.055f, 0.055f])
        {
            Part(i_Picture, "Heart Lobe", Mesh.Sphere, s_Pink, new Vector3(x, 0.04f, 0.035f), new Vector3(0.14f, 0.14f, 0.02f));
        }
        // A square turned by 45 degrees forms the point below the lobes. Its lowest corner is
        // about 0.13 under the picture's centre: 0.03 plus half the diagonal, 0.099.
        Part(i_Picture, "Heart Tip", Mesh.Box, s_Pink, new Vector3(0f, -0.03f, 0.034f), new Vector3(0.14f, 0.14f, 0.02f), new Vector3(0f, 0f, 45f));
    }

    private static void AddMoonPicture(SceneObject i_Picture)
    {
        Part(i_Picture, "Moon", Mesh.Sphere, s_Sun, new Vector3(-0.08f, 0.03f, 0.035f), new Vector3(0.18f, 0.18f, 0.02f));
        // A disc in the canvas's colour, set up and to the right and 0.005 further forward, hides
        // part of the moon and leaves a crescent.
        Part(i_Picture, "Moon Shadow", Mesh.Sphere, s_Night, new Vector3(-0.03f, 0.06f, 0.04f), new Vector3(0.15f, 0.15f, 0.02f));
        (float X, float Y)[] stars = [(0.12f, 0.1f), (0.17f, -0.08f), (0.03f, -0.12f)];
        foreach ((float x, float y) in stars)
        {
            Part(i_Picture, "Star", Mesh.Sphere, s_Glow, new Vector3(x, y, 0.035f), new Vector3(0.05f, 0.05f, 0.02f));
        }
    }

    /// <summary>Two striped drapes on a rod either side of the window, tied back.</summary>
    private static Transform Curtains(SceneObject i_Root)
    {
        // Shares the window's centre at x 0.9, y 2.5, so if the window moves, this must move too.
        // The drapes reach from 0.74 to 1.1 on either side, overlapping the frame's edge at 0.8
        // but not the pane, which ends at 0.7.
        SceneObject curtains = Piece(i_Root, "Curtains", new Vector3(0.9f, 2.5f, -3.38f), 0f);
        // The turn about z lays the cylinder along x. Its y scale of 1.05 is half the rod's
        // length, so the knobs at 1.07 cap the ends.
        Part(curtains, "Rod", Mesh.Cylinder, s_DarkWood, new Vector3(0f, 0.82f, 0f), new Vector3(0.05f, 1.05f, 0.05f), new Vector3(0f, 0f, 90f));
        foreach (float side in (float[])[-1f, 1f])
        {
            Part(curtains, "Drape", Mesh.Box, s_SoftPink, new Vector3(side * 0.92f, 0.02f, 0f), new Vector3(0.36f, 1.6f, 0.05f));
            Part(curtains, "Stripe", Mesh.Box, s_Cream, new Vector3(side * 0.92f, 0.02f, 0.03f), new Vector3(0.08f, 1.6f, 0.01f));
            // The tie's front at 0.045 passes the stripe's at 0.035, so it shows as wrapped over
            // both stripe and drape.
            Part(curtains, "Tie", Mesh.Box, s_Pink, new Vector3(side * 0.92f, -0.3f, 0.035f), new Vector3(0.4f, 0.07f, 0.02f));
            Part(curtains, "Rod End", Mesh.Sphere, s_DarkWood, new Vector3(side * 1.07f, 0.82f, 0f), new Vector3(0.1f));
        }
        return curtains.Transform;
    }

    /// <summary>A little night table with a round lamp, between the crib and the window.</summary>
    private static Transform BedsideLamp(SceneObject i_Root)
    {
        SceneObject lamp = Piece(i_Root, "Bedside Lamp", new Vector3(0.85f, 0f, -3.05f), 0f);
        Part(lamp, "Night Table", Mesh.Box, s_Wood, new Vector3(0f, 0.25f, 0f), new Vector3(0.55f, 0.5f, 0.45f));
        Part(lamp, "Knob", Mesh.Sphere, s_Pink, new Vector3(0f, 0.3f, 0.23f), new Vector3(0.06f));
        // A radius of 0.1 sets the base on the table top at 0.5. The stem runs from 0.62 to 0.82,
        // so its ends are hidden inside the base and the shade.
        Part(lamp, "Lamp Base", Mesh.Sphere, s_Mint, new Vector3(0f, 0.6f, 0f), new Vector3(0.2f));
        Part(lamp, "Lamp Stem", Mesh.Cylinder, s_Cream, new Vector3(0f, 0.72f, 0f), new Vector3(0.03f, 0.1f, 0.03f));
        Part(lamp, "Lamp Shade", Mesh.Cylinder, s_Glow, new Vector3(0f, 0.86f, 0f), new Vector3(0.3f, 0.08f, 0.3f));
        return lamp.Transform;
    }

    /// <summary>Two boards on the side wall, stocked with blocks, a ball and a teddy.</summary>
    private static Transform ToyShelf(SceneObject i_Root)
    {
        SceneObject shelf = Piece(i_Root, "Toy Shelf", new Vector3(-3.33f, 0f, -2.6f), 0f);
        foreach (float y in (float[])[1.3f, 1.8f])
        {
            Part(shelf, "Board", Mesh.Box, s_Wood, new Vector3(0f, y, 0f), new Vector3(0.3f, 0.05f, 1.1f));
        }
        // Heights build up from a board's top: 1.3 plus half of 0.05 is 1.325, and half a block
        // more gives 1.405. The third block adds another 0.16 to sit on the first two.
        Part(shelf, "Block", Mesh.Box, s_Pink, new Vector3(0.02f, 1.405f, -0.38f), new Vector3(0.16f), new Vector3(0f, 15f, 0f));
        Part(shelf, "Block", Mesh.Box, s_Blue, new Vector3(0.02f, 1.405f, -0.18f), new Vector3(0.16f), new Vector3(0f, -10f, 0f));
        Part(shelf, "Block", Mesh.Box, s_Sun, new Vector3(0.02f, 1.565f, -0.28f), new Vector3(0.16f), new Vector3(0f, 30f, 0f));
        Part(shelf, "Ball", Mesh.Sphere, s_Lilac, new Vector3(0.02f, 1.44f, 0.3f), new Vector3(0.23f));
        // The seat is the top face of the upper board, 1.8 plus 0.025.
        AddTeddy(shelf, new Vector3(0.02f, 1.825f, 0.1f));
        Part(shelf, "Book", Mesh.Box, s_Mint, new Vector3(0.02f, 1.93f, -0.35f), new Vector3(0.2f, 0.22f, 0.05f));
        Part(shelf, "Book", Mesh.Box, s_Pink, new Vector3(0.02f, 1.93f, -0.29f), new Vector3(0.2f, 0.22f, 0.05f));
        return shelf.Transform;
    }

    /// <summary>
    /// The parts go straight onto the given piece, offset by the seat, which is the point the body
    /// rests on: its centre is 0.12 up and its height 0.24. The ears spread along z and the snout
    /// sits towards +x, so on the shelf the teddy looks away from the side wall.
    /// </summary>
    private static void AddTeddy(SceneObject i_Piece, Vector3 i_Seat)
    {
        Color fur = Color.FromHex("#D9A877");
        Part(i_Piece, "Teddy Body", Mesh.Sphere, fur, i_Seat + new Vector3(0f, 0.12f, 0f), new Vector3(0.2f, 0.24f, 0.2f));
        Part(i_Piece, "Teddy Head", Mesh.Sphere, fur, i_Seat + new Vector3(0f, 0.3f, 0f), new Vector3(0.17f));
        foreach (float side in (float[])[-1f, 1f])
        {
            Part(i_Piece, "Teddy Ear", Mesh.Sphere, fur, i_Seat + new Vector3(0f, 0.38f, side * 0.07f), new Vector3(0.07f));
        }
        Part(i_Piece, "Teddy Snout", Mesh.Sphere, s_Cream, i_Seat + new Vector3(0.08f, 0.29f, 0f), new Vector3(0.07f, 0.06f, 0.08f));
    }

    /// <summary>An open chest by the side wall with toys peeking out.</summary>
    private static Transform ToyBox(SceneObject i_Root)
    {
        // The turn of 70 degrees points the chest's front, local +z, mostly along +x into the
        // room.
        SceneObject box = Piece(i_Root, "Toy Box", new Vector3(-2.95f, 0f, -1.75f), 70f);
        Part(box, "Chest", Mesh.Box, s_Mint, new Vector3(0f, 0.22f, 0f), new Vector3(0.8f, 0.44f, 0.5f));
        Part(box, "Rim", Mesh.Box, s_Cream, new Vector3(0f, 0.45f, 0f), new Vector3(0.84f, 0.05f, 0.54f));
        Part(box, "Lid", Mesh.Box, s_Mint, new Vector3(0f, 0.62f, -0.3f), new Vector3(0.84f, 0.36f, 0.05f), new Vector3(-15f, 0f, 0f));
        Part(box, "Star Badge", Mesh.Sphere, s_Sun, new Vector3(0f, 0.24f, 0.26f), new Vector3(0.18f, 0.18f, 0.03f));
        // The chest is a solid box, so the toys are sunk into it at about rim height and only
        // their upper parts show.
        Part(box, "Ball", Mesh.Sphere, s_Pink, new Vector3(-0.18f, 0.48f, 0.02f), new Vector3(0.24f));
        Part(box, "Block", Mesh.Box, s_Blue, new Vector3(0.15f, 0.47f, 0.05f), new Vector3(0.18f), new Vector3(20f, 30f, 10f));
        return box.Transform;
    }

    /// <summary>A little horse on two runners, with a saddle and a mane.</summary>
    private static Transform RockingHorse(SceneObject i_Root)
    {
        // The horse is modelled along local x with its head at +x, so z separates its two flanks;
        // the 25-degree turn then angles the whole animal at once.
        SceneObject horse = Piece(i_Root, "Rocking Horse", new Vector3(-1.95f, 0f, -0.6f), 25f);
        Color coat = Color.FromHex("#F3C98B");
        Color mane = Color.FromHex("#B86A3C");
        foreach (float side in (float[])[-1f, 1f])
        {
            Part(horse, "Runner", Mesh.Capsule, s_DarkWood, new Vector3(0f, 0.05f, side * 0.16f), new Vector3(0.07f, 0.45f, 0.07f), new Vector3(0f, 0f, 90f));
            foreach (float end in (float[])[-1f, 1f])
            {
                // The signs of side and end mirror both position and tilt, so one line yields four
                // symmetrical legs.
                Part(horse, "Leg", Mesh.Cylinder, coat, new Vector3(end * 0.22f, 0.25f, side * 0.12f), new Vector3(0.07f, 0.18f, 0.07f), new Vector3(side * 8f, 0f, end * -12f));
            }
        }
        Part(horse, "Body", Mesh.Capsule, coat, new Vector3(0f, 0.5f, 0f), new Vector3(0.28f, 0.3f, 0.26f), new Vector3(0f, 0f, 90f));
        Part(horse, "Saddle", Mesh.Box, s_Pink, new Vector3(-0.02f, 0.64f, 0f), new Vector3(0.22f, 0.05f, 0.3f));
        // A negative angle about z tips the top forwards, towards +x. The mane repeats this angle
        // to lie along the neck, so change the two together.
        Part(horse, "Neck", Mesh.Capsule, coat, new Vector3(0.26f, 0.7f, 0f), new Vector3(0.15f, 0.15f, 0.15f), new Vector3(0f, 0f, -35f));
        Part(horse, "Head", Mesh.Capsule, coat, new Vector3(0.38f, 0.82f, 0f), new Vector3(0.16f, 0.12f, 0.15f), new Vector3(0f, 0f, 70f));
        Part(horse, "Mane", Mesh.Box, mane, new Vector3(0.21f, 0.8f, 0f), new Vector3(0.06f, 0.26f, 0.05f), new Vector3(0f, 0f, -35f));
        Part(horse, "Tail", Mesh.Capsule, mane, new Vector3(-0.36f, 0.5f, 0f), new Vector3(0.06f, 0.12f, 0.06f), new Vector3(0f, 0f, -40f));
        foreach (float side in (float[])[-1f, 1f])
        {
            Part(horse, "Eye", Mesh.Sphere, Color.FromHex("#3A2A20"), new Vector3(0.42f, 0.87f, side * 0.07f), new Vector3(0.035f));
        }
        return horse.Transform;
    }

    /// <summary>A tall lamp with a wide glowing shade; it takes the bedside lamp's place.</summary>
    private static Transform FloorLamp(SceneObject i_Root)
    {
        // Stands on the same spot as the bedside lamp, so the two would run through each other if
        // shown together.
        SceneObject lamp = Piece(i_Root, "Floor Lamp", new Vector3(0.85f, 0f, -3.05f), 0f);
        Part(lamp, "Foot", Mesh.Cylinder, s_DarkWood, new Vector3(0f, 0.02f, 0f), new Vector3(0.42f, 0.02f, 0.42f));
        Part(lamp, "Pole", Mesh.Cylinder, s_Cream, new Vector3(0f, 0.8f, 0f), new Vector3(0.05f, 0.8f, 0.05f));
        Part(lamp, "Shade", Mesh.Cylinder, s_Glow, new Vector3(0f, 1.72f, 0f), new Vector3(0.55f, 0.16f, 0.55f));
        // Slightly wider than the shade and set near its lower edge at 1.56, so it shows as a band
        // around it.
        Part(lamp, "Shade Trim", Mesh.Cylinder, s_Pink, new Vector3(0f, 1.57f, 0f), new Vector3(0.57f, 0.02f, 0.57f));
        return lamp.Transform;
    }

    /// <summary>A big pink star rug with a yellow star inside; it takes the plain round rug's place.</summary>
    private static Transform StarRug(SceneObject i_Root)
    {
        // Shares the plain rug's centre but lies at 0.012, below that rug's top at about 0.02, so
        // the star is covered wherever they overlap until the plain rug is gone.
        SceneObject rug = Piece(i_Root, "Star Rug", new Vector3(0.1f, 0.012f, -0.5f), 0f);
        Part(rug, "Star", s_Star, s_SoftPink, Vector3.Zero, new Vector3(1.75f, 1f, 1.75f));
        // Raised by 0.003 so the two flat stars do not flicker against each other. Its points
        // reach 0.8, short of the outer star's inner corners at 0.48 * 1.75 = 0.84.
        Part(rug, "Inner Star", s_Star, s_Sun, new Vector3(0f, 0.003f, 0f), new Vector3(0.8f, 1f, 0.8f));
        return rug.Transform;
    }

    /// <summary>A flat star in the XZ plane facing up, its first point towards the back wall.</summary>
    private static Mesh BuildStar(int i_Points, float i_Outer, float i_Inner)
    {
        var builder = new MeshBuilder();
        // The centre has to be added first: the triangles below count the rim from index 1.
        int centre = builder.AddVertex(Vector3.Zero, Vector3.UnitY, new Vector2(0.5f, 0.5f));
        int corners = i_Points * 2;
        for (int i = 0; i < corners; i++)
        {
            // Wound the way the engine's upward-facing planes are.
            float angle = (-MathF.PI / 2f) - (i * MathF.PI / i_Points);
            // Even steps are points and odd ones the dents between them, 36 degrees apart for five
            // points. Step 0 at -90 degrees gives (0, 0, -1); step 1 is at -126 degrees with
            // radius 0.48.
            float radius = i % 2 == 0 ? i_Outer : i_Inner;
            var point = new Vector3(MathF.Cos(angle) * radius, 0f, MathF.Sin(angle) * radius);
            // Maps a radius of 1 onto the full texture square with z flipped, so the first point
            // gets (0.5, 1). A larger outer radius would leave the 0 to 1 range.
            builder.AddVertex(point, Vector3.UnitY, new Vector2(0.5f + (point.X * 0.5f), 0.5f - (point.Z * 0.5f)));
        }
        for (int i = 0; i < corners; i++)
        {
            // The remainder closes the fan: with ten corners, the last triangle joins rim vertices
            // 10 and 1.
            builder.AddTriangle(centre, 1 + i, 1 + ((i + 1) % corners));
        }
        return builder.Build("Star");
    }
}
