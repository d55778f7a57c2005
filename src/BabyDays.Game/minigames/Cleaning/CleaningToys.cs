/*
 * Describes each toy as data in All: a place, a turn, a collider box and a builder method that is
 * stored there and runs only when Build is called. A builder hangs plain spheres, boxes, cylinders
 * and capsules on the object it is given, measured from an origin on the floor. The builders keep
 * no state between calls. The box sizes in All are typed separately from the part sizes, so a
 * change to a toy's shape needs both edited.
 */
using System.Numerics;
using BabyDays.Game.DayFlow;
using BabyDays.Platform;
using BabyDays.Platform.Rendering;

namespace BabyDays.Game.Minigames;

/// <summary>
/// The four toys to tidy: a striped ball, a teddy bear, a letter block and a stacking-ring tower,
/// each off the rug and in the tidying camera's view. Four toys at a quarter each fill one comfort step.
/// </summary>
public static class CleaningToys
{
    /// <summary>
    /// Not the ball's alone: the block's letter takes this pink, and the ring tower takes the white
    /// and yellow below.
    /// </summary>
    private static readonly Color s_BallPink = Color.FromHex("#FF8FB1");
    private static readonly Color s_BallWhite = Color.FromHex("#FFFDF8");
    private static readonly Color s_BallYellow = Color.FromHex("#FFD966");
    private static readonly Color s_Fur = Color.FromHex("#D9A273");
    private static readonly Color s_Muzzle = Color.FromHex("#F6DCC0");
    private static readonly Color s_Dark = Color.FromHex("#4A3A3A");
    private static readonly Color s_Bow = Color.FromHex("#8CC8FF");
    private static readonly Color s_Block = Color.FromHex("#7FD8BE");
    private static readonly Color s_BlockFace = Color.FromHex("#FFFDF8");
    /// <summary>
    /// Listed from the bottom ring up; the array's length sets how many rings the tower gets.
    /// </summary>
    private static readonly Color[] s_Rings = [Color.FromHex("#FF8FB1"), Color.FromHex("#FFD966"), Color.FromHex("#7FD8BE"), Color.FromHex("#C3A6FF")];

    /// <summary>The first toy is the one the tutorial hand carries: the block, furthest from the box, for the longest show.</summary>
    public static readonly IReadOnlyList<CleaningToy> All =
    [
        new("Letter Block", new Vector3(0.9f, 0f, -2.3f), 30f, new Vector3(0.26f, 0.26f, 0.26f), AddBlock),
        new("Ring Tower", new Vector3(-1.3f, 0f, -1.25f), 0f, new Vector3(0.3f, 0.42f, 0.3f), AddRingTower),
        new("Teddy Bear", new Vector3(1.0f, 0f, 1.05f), -20f, new Vector3(0.34f, 0.5f, 0.28f), AddTeddy),
        new("Ball", new Vector3(1.6f, 0f, 0.55f), 20f, new Vector3(0.3f, 0.3f, 0.3f), AddBall),
    ];

    private static void AddBall(SceneObject i_Toy)
    {
        // Centre height is half the diameter, so the ball spans 0 to 0.3 and rests on the floor.
        SceneParts.Add(i_Toy, "Ball", Mesh.Sphere, s_BallPink, new Vector3(0f, 0.15f, 0f), new Vector3(0.3f));
        // Two bands just proud of the ball, crossing at the top.
        SceneParts.Add(i_Toy, "Band", Mesh.Cylinder, s_BallWhite, new Vector3(0f, 0.15f, 0f), new Vector3(0.306f, 0.025f, 0.306f))
            .Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        // Turned about Z where the other band turns about X, so both stand upright at right
        // angles. At 0.306 across against 0.3, each shows 0.003 beyond the ball.
        SceneParts.Add(i_Toy, "Band", Mesh.Cylinder, s_BallYellow, new Vector3(0f, 0.15f, 0f), new Vector3(0.306f, 0.025f, 0.306f))
            .Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
    }

    private static void AddTeddy(SceneObject i_Toy)
    {
        var fur = new Material(s_Fur, "Teddy Fur");
        var dark = new Material(s_Dark, "Teddy Eyes");
        // Body reaches 0.28 and the head starts at 0.25, so the two overlap with no gap at the
        // neck.
        SceneParts.Add(i_Toy, "Body", Mesh.Sphere, fur, new Vector3(0f, 0.14f, 0f), new Vector3(0.28f, 0.28f, 0.24f));
        SceneParts.Add(i_Toy, "Head", Mesh.Sphere, fur, new Vector3(0f, 0.36f, 0.01f), new Vector3(0.22f));
        // Mirrors the paired parts across X: side flips both the offset and the arm's tilt, which
        // leans the arm tops in and the lower ends out.
        foreach (float side in (float[])[-1f, 1f])
        {
            SceneParts.Add(i_Toy, "Ear", Mesh.Sphere, fur, new Vector3(side * 0.085f, 0.46f, 0f), new Vector3(0.08f, 0.08f, 0.05f));
            SceneParts.Add(i_Toy, "Arm", Mesh.Capsule, fur, new Vector3(side * 0.15f, 0.17f, 0.03f), new Vector3(0.07f, 0.06f, 0.07f))
                .Transform.LocalEulerAngles = new Vector3(0f, 0f, side * 40f);
            SceneParts.Add(i_Toy, "Foot", Mesh.Sphere, fur, new Vector3(side * 0.08f, 0.04f, 0.09f), new Vector3(0.09f, 0.08f, 0.11f));
            // The eye's centre lies almost on the head's surface, about 0.109 from its centre
            // against a radius of 0.11, so roughly half of it shows.
            SceneParts.Add(i_Toy, "Eye", Mesh.Sphere, dark, new Vector3(side * 0.045f, 0.39f, 0.105f), new Vector3(0.025f));
        }
        SceneParts.Add(i_Toy, "Muzzle", Mesh.Sphere, s_Muzzle, new Vector3(0f, 0.335f, 0.1f), new Vector3(0.09f, 0.07f, 0.06f));
        SceneParts.Add(i_Toy, "Nose", Mesh.Sphere, dark, new Vector3(0f, 0.35f, 0.13f), new Vector3(0.03f, 0.022f, 0.02f));
        SceneParts.Add(i_Toy, "Bow", Mesh.Box, s_Bow, new Vector3(0f, 0.255f, 0.09f), new Vector3(0.1f, 0.04f, 0.03f));
    }

    /// <summary>A mint cube with a cream square on each side face and an "A" of bars on the front.</summary>
    private static void AddBlock(SceneObject i_Toy)
    {
        // Must match the block's box size in All.
        const float Side = 0.26f;
        SceneParts.Add(i_Toy, "Block", Mesh.Box, s_Block, new Vector3(0f, Side / 2f, 0f), new Vector3(Side));
        var face = new Material(s_BlockFace, "Block Face");
        // Each pass places one plate on Z and one on X, so two passes cover four sides.
        foreach (float side in (float[])[-1f, 1f])
        {
            // The 0.002 offset is half the plate's thickness, which sets its back flush with the
            // cube.
            SceneParts.Add(i_Toy, "Face", Mesh.Box, face, new Vector3(0f, Side / 2f, side * (Side / 2f + 0.002f)), new Vector3(0.19f, 0.19f, 0.004f));
            SceneParts.Add(i_Toy, "Face", Mesh.Box, face, new Vector3(side * (Side / 2f + 0.002f), Side / 2f, 0f), new Vector3(0.004f, 0.19f, 0.19f));
        }
        SceneParts.Add(i_Toy, "Top Face", Mesh.Box, face, new Vector3(0f, Side + 0.002f, 0f), new Vector3(0.19f, 0.004f, 0.19f));
        var letter = new Material(s_BallPink, "Block Letter");
        // Letter depth runs from 0.133 to 0.139, starting just inside the plate's front at 0.134,
        // so no gap shows behind it.
        float front = Side / 2f + 0.006f;
        foreach (float side in (float[])[-1f, 1f])
        {
            // The right stroke turns +20 degrees and the left -20, bringing the tops together and
            // spreading the feet.
            SceneParts.Add(i_Toy, "Letter Stroke", Mesh.Box, letter, new Vector3(side * 0.032f, Side / 2f, front), new Vector3(0.03f, 0.15f, 0.006f))
                .Transform.LocalEulerAngles = new Vector3(0f, 0f, side * 20f);
        }
        SceneParts.Add(i_Toy, "Letter Bar", Mesh.Box, letter, new Vector3(0f, Side / 2f - 0.015f, front), new Vector3(0.07f, 0.025f, 0.006f));
    }

    /// <summary>Rings of shrinking size on a white post, a ball on top.</summary>
    private static void AddRingTower(SceneObject i_Toy)
    {
        SceneParts.Add(i_Toy, "Base", Mesh.Cylinder, s_BallWhite, new Vector3(0f, 0.02f, 0f), new Vector3(0.3f, 0.02f, 0.3f));
        SceneParts.Add(i_Toy, "Post", Mesh.Cylinder, s_BallWhite, new Vector3(0f, 0.2f, 0f), new Vector3(0.05f, 0.18f, 0.05f));
        for (int i = 0; i < s_Rings.Length; i++)
        {
            // Widths run 0.27, 0.225, 0.18, 0.135. Centres rise by one ring height, so neighbours
            // just touch; a fifth ring would run into the top ball unless that and the post were
            // raised.
            float width = 0.27f - i * 0.045f;
            SceneParts.Add(i_Toy, "Ring", Mesh.Sphere, s_Rings[i], new Vector3(0f, 0.07f + i * 0.075f, 0f), new Vector3(width, 0.075f, width));
        }
        SceneParts.Add(i_Toy, "Top", Mesh.Sphere, s_BallYellow, new Vector3(0f, 0.39f, 0f), new Vector3(0.07f));
    }
}
