/*
 * Builds the walk's outdoor scenery from scaled primitive meshes: it hangs one park object under
 * the given outside object, sets the sky and haze, then fills the park step by step with ground,
 * fences, trees, flowers, clouds and a house. Positions in those steps are local to the park,
 * whose origin is the walk's anchor, with -Z as the walking direction. Scatter comes from
 * arithmetic on a running index, not from random numbers, so each build gives the same layout.
 */
using System.Numerics;
using BabyDays.Game.DayFlow;
using BabyDays.Game.Frame;
using BabyDays.Game.Minigames;
using BabyDays.Platform;
using BabyDays.Platform.Rendering;

namespace BabyDays.Game.Content;

/// <summary>
/// The park of the walk: grass, the path with fences along it, trees and bushes either side,
/// clouds and a sun in a blue sky, and the family's house where the path ends. Built around the
/// walk's play area; the path runs along -Z from there.
/// </summary>
public static class OutdoorSceneBuilder
{
    public const string ParkName = "Park";
    public const string HouseName = "House";

    // The fences stand just outside the path; the trees well outside them.
    private const float k_FenceX = WalkSceneBuilder.PathHalfWidth + 0.55f;
    /// <summary>
    /// The near end of path and fences lies at this positive z, behind the anchor, so the ground
    /// already runs on at the walker's back.
    /// </summary>
    private const float k_PathStart = 8f;
    /// <summary>
    /// Leaves three units between the path's far end and the house's front wall.
    /// </summary>
    private const float k_HouseDistance = WalkSceneBuilder.PathLength + 3f;

    private static readonly Color s_Sky = Color.FromHex("#BFE4FF");
    private static readonly Color s_Haze = Color.FromHex("#DDF1FF");
    private static readonly Color s_Grass = Color.FromHex("#A8E0A0");
    private static readonly Color s_Path = Color.FromHex("#F3DEC0");
    private static readonly Color s_PathEdge = Color.FromHex("#E6C9A4");
    private static readonly Color s_Fence = Color.FromHex("#FFFDF8");
    private static readonly Color s_Trunk = Color.FromHex("#B98A68");
    private static readonly Color[] s_Leaves = [Color.FromHex("#7FCB8C"), Color.FromHex("#95D9A0"), Color.FromHex("#FFC2D4")];
    private static readonly Color[] s_Flowers = [Color.FromHex("#FF9EBB"), Color.FromHex("#FFD966"), Color.FromHex("#C3A6FF"), Color.FromHex("#FFFFFF")];
    private static readonly Color s_Bush = Color.FromHex("#6FBF7E");
    private static readonly Color s_Cloud = Color.FromHex("#FFFFFF");
    private static readonly Color s_Sun = Color.FromHex("#FFE07A");
    private static readonly Color s_Wall = Color.FromHex("#FFF1E0");
    private static readonly Color s_Roof = Color.FromHex("#FF9E9E");
    private static readonly Color s_Door = Color.FromHex("#C3A6FF");
    private static readonly Color s_Window = Color.FromHex("#B9E0FF");

    public static void Add(SceneObject i_Outside)
    {
        SceneObject park = i_Outside.Scene.CreateObject(ParkName, i_Outside.Transform);
        // The anchor is used as a local position, so the park meets the walk's play area only
        // while the outside object shares the anchor's frame.
        park.Transform.LocalPosition = PlayAreas.For(eMiniGames.Walk).Anchor;
        OutdoorAtmosphere sky = i_Outside.AddComponent<OutdoorAtmosphere>();
        sky.m_SkyColor = s_Sky;
        sky.m_HazeColor = s_Haze;
        sky.m_HazeStart = 30f;
        sky.m_HazeEnd = 110f;
        sky.m_AmbientShare = 0.55f;
        AddGround(park);
        AddFences(park);
        AddTrees(park);
        AddFlowers(park);
        AddSky(park);
        AddHouse(park);
    }

    private static void AddGround(SceneObject i_Park)
    {
        float length = k_PathStart + WalkSceneBuilder.PathLength;
        // Midpoint of the stretch from k_PathStart down to -PathLength: with a PathLength of 80
        // the length would be 88 and the middle -36, reaching from 8 to -80.
        float middle = (k_PathStart - WalkSceneBuilder.PathLength) * 0.5f;
        // The plane is 10 units square at scale 1.
        SceneParts.Add(i_Park, "Grass", Mesh.Plane, s_Grass, new Vector3(0f, 0f, middle - 10f), new Vector3(7f, 1f, 12f));
        SceneParts.Add(i_Park, "Path", Mesh.Box, s_Path, new Vector3(0f, 0.005f, middle), new Vector3(WalkSceneBuilder.PathHalfWidth * 2f, 0.01f, length));
        var edge = new Material(s_PathEdge, "Path Edge");
        foreach (float x in (float[])[-WalkSceneBuilder.PathHalfWidth, WalkSceneBuilder.PathHalfWidth])
        {
            // The edge strips top out at 0.022 and the path at 0.01, so the strips stay visible
            // where they overlap it instead of flickering in the same plane.
            SceneParts.Add(i_Park, "Path Edge", Mesh.Box, edge, new Vector3(x, 0.012f, middle), new Vector3(0.14f, 0.02f, length));
        }
    }

    /// <summary>Low picket fences on both sides, a post every two units and two rails.</summary>
    private static void AddFences(SceneObject i_Park)
    {
        var fence = new Material(s_Fence, "Fence");
        float length = k_PathStart + WalkSceneBuilder.PathLength;
        // Must match the middle and length in AddGround, or the rails would no longer end level
        // with the path.
        float middle = (k_PathStart - WalkSceneBuilder.PathLength) * 0.5f;
        foreach (float x in (float[])[-k_FenceX, k_FenceX])
        {
            // The comparison is strict, so no post stands at the far end itself: with a PathLength
            // of 10 the posts would run from 8 to -8, while the rails still reach -10.
            for (float z = k_PathStart; z > -WalkSceneBuilder.PathLength; z -= 2f)
            {
                SceneParts.Add(i_Park, "Fence Post", Mesh.Box, fence, new Vector3(x, 0.4f, z), new Vector3(0.1f, 0.8f, 0.1f));
            }
            foreach (float y in (float[])[0.3f, 0.6f])
            {
                SceneParts.Add(i_Park, "Fence Rail", Mesh.Box, fence, new Vector3(x, y, middle), new Vector3(0.05f, 0.08f, length));
            }
        }
    }

    /// <summary>Round trees on both sides, staggered so the rows do not look planted with a ruler.</summary>
    private static void AddTrees(SceneObject i_Park)
    {
        var trunk = new Material(s_Trunk, "Tree Trunk");
        Material[] leaves = Array.ConvertAll(s_Leaves, static color => new Material(color, "Tree Leaves"));
        var bush = new Material(s_Bush, "Bush");
        // Counts single trees, not rows, so the two trees of a row differ in distance, height and
        // leaf colour.
        int index = 0;
        for (float z = k_PathStart - 2f; z > -WalkSceneBuilder.PathLength; z -= 5.5f)
        {
            foreach (float side in (float[])[-1f, 1f])
            {
                // The remainder runs 0, 2, 4, 1, 3, giving distances of 3.8, 5, 6.2, 4.4 and 5.6
                // from the path's centre. These are fixed numbers: a wider path moves the fences
                // and bushes outwards, but not the trees.
                float x = side * (3.8f + (index * 7 % 5) * 0.6f);
                // Trunk heights cycle through 1.6, 2.5, 2.2 and 1.9; with a cycle of four against
                // five distances, a pairing of the two returns only after twenty trees.
                float height = 1.6f + (index * 3 % 4) * 0.3f;
                SceneObject tree = i_Park.Scene.CreateObject("Tree", i_Park.Transform);
                // Shifts the left tree 1.3 units further along the walk and the right one 1.3
                // back, so a pair stands 2.6 apart in z.
                tree.Transform.LocalPosition = new Vector3(x, 0f, z + side * 1.3f);
                SceneParts.Add(tree, "Trunk", Mesh.Cylinder, trunk, new Vector3(0f, height * 0.5f, 0f), new Vector3(0.28f, height * 0.5f, 0.28f));
                Material canopy = leaves[index % leaves.Length];
                SceneParts.Add(tree, "Canopy", Mesh.Sphere, canopy, new Vector3(0f, height + 0.6f, 0f), new Vector3(2f, 1.8f, 2f));
                SceneParts.Add(tree, "Canopy", Mesh.Sphere, canopy, new Vector3(0.5f, height + 1.3f, 0.2f), new Vector3(1.3f, 1.2f, 1.3f));
                // Hangs on the park rather than the tree, so it keeps close to the fence however
                // far out its tree stands.
                SceneParts.Add(i_Park, "Bush", Mesh.Sphere, bush, new Vector3(side * (k_FenceX + 0.6f), 0.25f, z - 2.4f), new Vector3(0.9f, 0.6f, 0.8f));
                index++;
            }
        }
    }

    private static void AddFlowers(SceneObject i_Park)
    {
        Material[] petals = Array.ConvertAll(s_Flowers, static color => new Material(color, "Flower"));
        int index = 0;
        for (float z = k_PathStart; z > -WalkSceneBuilder.PathLength; z -= 1.7f)
        {
            float side = index % 2 == 0 ? -1f : 1f;
            // The remainder runs 0, 5, 3, 1, 6, 4, 2, which scatters the flowers between 0.4 and
            // 2.5 units outside the fence.
            float x = side * (k_FenceX + 0.4f + (index * 5 % 7) * 0.35f);
            // Sides alternate and there are four colours, so each colour keeps to one side: the
            // first and third on the left, the others on the right. An odd number of colours would
            // mix them.
            SceneParts.Add(i_Park, "Flower", Mesh.Sphere, petals[index % petals.Length], new Vector3(x, 0.1f, z), new Vector3(0.18f));
            index++;
        }
    }

    /// <summary>Puffy clouds high over the park and a sun off to the left, ahead.</summary>
    private static void AddSky(SceneObject i_Park)
    {
        var cloud = new Material(s_Cloud, "Cloud");
        (float X, float Y, float Z)[] clouds = [(-7f, 8f, -12f), (6f, 9f, -25f), (-4f, 10f, -42f), (9f, 8.5f, -55f), (-9f, 9.5f, -70f), (3f, 11f, -85f)];
        foreach ((float x, float y, float z) in clouds)
        {
            SceneObject puff = i_Park.Scene.CreateObject("Cloud", i_Park.Transform);
            puff.Transform.LocalPosition = new Vector3(x, y, z);
            SceneParts.Add(puff, "Cloud Puff", Mesh.Sphere, cloud, new Vector3(-1.2f, 0f, 0f), new Vector3(2.4f, 1.4f, 1.6f));
            SceneParts.Add(puff, "Cloud Puff", Mesh.Sphere, cloud, new Vector3(0f, 0.5f, 0f), new Vector3(3f, 2f, 2f));
            SceneParts.Add(puff, "Cloud Puff", Mesh.Sphere, cloud, new Vector3(1.3f, 0f, 0f), new Vector3(2.2f, 1.3f, 1.5f));
        }
        SceneParts.Add(i_Park, "Sun", Mesh.Sphere, s_Sun, new Vector3(-14f, 16f, -60f), new Vector3(4f));
    }

    /// <summary>Home at the path's end: walls, a gabled roof, a door facing the path, windows and a chimney.</summary>
    private static void AddHouse(SceneObject i_Park)
    {
        SceneObject house = i_Park.Scene.CreateObject(HouseName, i_Park.Transform);
        // The house's local z of 0 is its front wall: the walls are 5 deep and centred at -2.5,
        // and door and windows are placed from that face.
        house.Transform.LocalPosition = new Vector3(0f, 0f, -k_HouseDistance);
        SceneParts.Add(house, "Walls", Mesh.Box, s_Wall, new Vector3(0f, 1.6f, -2.5f), new Vector3(7f, 3.2f, 5f));
        var roof = new Material(s_Roof, "Roof");
        foreach (float side in (float[])[-1f, 1f])
        {
            // Each slope is 4.4 long and tilted by 33 degrees, so it covers about 3.7 across.
            // Centred at 1.85, the two meet over the middle at a height near 5.35 and overhang the
            // walls slightly at x 3.5; length, angle and centre must change together.
            SceneObject slope = SceneParts.Add(house, "Roof", Mesh.Box, roof, new Vector3(side * 1.85f, 4.15f, -2.5f), new Vector3(4.4f, 0.25f, 5.6f));
            slope.Transform.LocalEulerAngles = new Vector3(0f, 0f, -side * 33f);
        }
        SceneParts.Add(house, "Gable", Mesh.Box, s_Wall, new Vector3(0f, 3.7f, -0.02f), new Vector3(3.4f, 1.1f, 0.1f));
        SceneParts.Add(house, "Chimney", Mesh.Box, roof, new Vector3(2.2f, 4.9f, -3.2f), new Vector3(0.6f, 1.4f, 0.6f));
        SceneParts.Add(house, "Door", Mesh.Box, s_Door, new Vector3(0f, 1f, 0.02f), new Vector3(1.1f, 2f, 0.08f));
        SceneParts.Add(house, "Door Knob", Mesh.Sphere, s_Sun, new Vector3(0.35f, 1f, 0.08f), new Vector3(0.1f));
        var window = new Material(s_Window, "House Window");
        foreach (float x in (float[])[-2.3f, 2.3f])
        {
            SceneParts.Add(house, "Window Frame", Mesh.Box, s_Fence, new Vector3(x, 1.7f, 0.01f), new Vector3(1.3f, 1.1f, 0.06f));
            // The pane's front is at 0.07 and the frame's at 0.04, so the pane shows, with 0.1 of
            // frame left around it.
            SceneParts.Add(house, "Window", Mesh.Box, window, new Vector3(x, 1.7f, 0.04f), new Vector3(1.1f, 0.9f, 0.06f));
        }
    }
}
