/*
 * Builds the nursery out of coloured primitive meshes and sets up what it is seen with: fog,
 * ambient light, one light and the main camera. Add makes the scene-wide settings first, then
 * passes the room object to the wall, crib and toy steps, which put their pieces under it. The rug
 * from the wall step and the camera travel back in a RoomParts for the builders that follow. Walls
 * stand only at negative z and negative x, so the other two sides stay open.
 */
using System.Numerics;
using BabyDays.Game.DayFlow;
using BabyDays.Platform;
using BabyDays.Platform.Rendering;

namespace BabyDays.Game.Content;

/// <summary>The nursery corner behind the screens: floor, walls, window, crib and toy blocks, with its camera and light.</summary>
public static class RoomSceneBuilder
{
    /// <summary>
    /// Taken from CameraManager so that the object created here and the name used there cannot
    /// drift apart.
    /// </summary>
    public const string CameraName = CameraManager.RoomCameraName;
    public const string MainCameraName = "Main Camera";

    /// <summary>Long enough to follow the move across the room, short enough not to keep the player waiting.</summary>
    public const float CameraBlendSeconds = 1.1f;

    public static readonly Color BackWallColor = Color.FromHex("#FFE6D9");
    public static readonly Color SideWallColor = Color.FromHex("#E2F7EE");
    public static readonly Color FloorColor = Color.FromHex("#F3D9B8");
    public static readonly Color SkyColor = Color.FromHex("#FFF6EE");

    private static readonly Color RugColor = Color.FromHex("#FFF1F5");
    private static readonly Color CribColor = Color.FromHex("#FFFDF8");
    private static readonly Color MattressColor = Color.FromHex("#E6F0FF");
    private static readonly Color BlanketColor = Color.FromHex("#FFC2D4");
    private static readonly Color WindowFrameColor = Color.FromHex("#FFFFFF");
    private static readonly Color WindowPaneColor = Color.FromHex("#B9E0FF");
    /// <summary>
    /// Paired by index with the blocks in AddToys, so it needs at least as many colours as there
    /// are blocks.
    /// </summary>
    private static readonly Color[] BlockColors =
    [
        Color.FromHex("#FF9EBB"), Color.FromHex("#7FD8BE"), Color.FromHex("#8CC8FF"),
        Color.FromHex("#FFD966"), Color.FromHex("#C3A6FF"),
    ];

    /// <summary>The camera and light stand outside the room, so they stay when the room is switched off.</summary>
    public static RoomParts Add(Scene scene, SceneObject room)
    {
        scene.RenderSettings.AmbientColor = new Color(0.7f, 0.68f, 0.7f);
        scene.RenderSettings.FogEnabled = true;
        // The fog has the same colour as the camera's background, so distant surfaces fade into
        // the backdrop; it begins at 7 units and is full at 22.
        scene.RenderSettings.FogColor = SkyColor;
        scene.RenderSettings.FogStartDistance = 7f;
        scene.RenderSettings.FogEndDistance = 22f;
        Camera camera = AddCamera(scene);
        AddLight(scene);
        Transform rug = AddWalls(room);
        AddCrib(room, new Vector3(-0.7f, 0f, -2.1f));
        AddToys(room);
        return new RoomParts(room, camera, rug);
    }

    /// <summary>
    /// The main camera follows whichever virtual camera was switched on last; the room overview is
    /// the first of them, so the room shows before anything else asks for a view.
    /// </summary>
    private static Camera AddCamera(Scene scene)
    {
        SceneObject main = scene.CreateObject(MainCameraName);
        Camera camera = main.AddComponent<Camera>();
        camera.BackgroundColor = SkyColor;
        main.AddComponent<CameraDirector>().DefaultBlendTime = CameraBlendSeconds;
        AddVirtualCamera(scene, CameraName, PlayAreas.RoomOverview);
        return camera;
    }

    /// <summary>A placement the main camera can be sent to, standing and looking as the play area says.</summary>
    public static VirtualCamera AddVirtualCamera(Scene scene, string name, PlayArea area, Transform? parent = null)
    {
        VirtualCamera camera = scene.CreateObject(name, parent).AddComponent<VirtualCamera>();
        camera.FieldOfView = area.FieldOfView;
        camera.Transform.Position = area.CameraPosition;
        // Aim after placing: LookAt works out the rotation from the current position, so the
        // reverse order would leave the camera turned the wrong way.
        camera.Transform.LookAt(area.CameraLookAt);
        return camera;
    }

    private static void AddLight(Scene scene)
    {
        Light sun = scene.CreateObject("Window Light").AddComponent<Light>();
        sun.Color = Color.FromHex("#FFF3E0");
        sun.Intensity = 0.45f;
        // With the light left at the origin, this target is also its direction: downwards, and
        // towards the back and side walls.
        sun.Transform.LookAt(new Vector3(-0.8f, -1f, -0.6f));
    }

    /// <summary>Floor, walls, rug and window; the rug is handed back for the upgrade that replaces it.</summary>
    private static Transform AddWalls(SceneObject room)
    {
        SceneParts.Add(room, "Floor", Mesh.Plane, FloorColor, new Vector3(0f, 0f, 0f), new Vector3(0.7f, 1f, 0.7f));
        // Both walls are 0.1 thick and centred at -3.55, which puts their inner faces at -3.5, the
        // edge of a 7-unit floor.
        SceneParts.Add(room, "Back Wall", Mesh.Box, BackWallColor, new Vector3(0f, 2.5f, -3.55f), new Vector3(7f, 5f, 0.1f));
        SceneParts.Add(room, "Side Wall", Mesh.Box, SideWallColor, new Vector3(-3.55f, 2.5f, 0f), new Vector3(0.1f, 5f, 7f));
        SceneObject rug = SceneParts.Add(room, "Rug", Mesh.Cylinder, RugColor, new Vector3(0.1f, 0.01f, -0.5f), new Vector3(2.8f, 0.01f, 2.8f));
        SceneParts.Add(room, "Window Frame", Mesh.Box, WindowFrameColor, new Vector3(0.9f, 2.5f, -3.48f), new Vector3(1.6f, 1.3f, 0.04f));
        // The pane's front lies at z -3.43 and the frame's at -3.46, so the pane shows in front of
        // the larger box. At equal depth the two would flicker.
        SceneParts.Add(room, "Window Pane", Mesh.Box, WindowPaneColor, new Vector3(0.9f, 2.5f, -3.45f), new Vector3(1.4f, 1.1f, 0.04f));
        return rug.Transform;
    }

    /// <summary>A cot of posts, rails and thin bars around a mattress, set against the back wall.</summary>
    private static void AddCrib(SceneObject room, Vector3 position)
    {
        SceneObject crib = room.Scene.CreateObject("Crib", room.Transform);
        crib.Transform.Position = position;
        // Half sizes are measured from the crib's centre, while Top and Bottom are the heights of
        // the two rings of rails above its origin.
        const float HalfLength = 0.95f;
        const float HalfDepth = 0.55f;
        const float Top = 1.1f;
        const float Bottom = 0.38f;
        var material = new Material(CribColor, "Crib Wood");
        foreach (float x in (float[])[-HalfLength, HalfLength])
        {
            foreach (float z in (float[])[-HalfDepth, HalfDepth])
            {
                // The sizes take the cylinder as 2 units tall at scale 1, so its y scale is half
                // the height: 0.59 for a post of 1.18. Centred at 0.59, it stands on the floor and
                // ends 0.08 above the centre of the top rail.
                SceneParts.Add(crib, "Post", Mesh.Cylinder, material, new Vector3(x, Top * 0.5f + 0.04f, z), new Vector3(0.1f, (Top + 0.08f) * 0.5f, 0.1f));
            }
        }
        foreach (float y in (float[])[Bottom, Top])
        {
            foreach (float z in (float[])[-HalfDepth, HalfDepth])
            {
                SceneParts.Add(crib, "Rail", Mesh.Box, material, new Vector3(0f, y, z), new Vector3(HalfLength * 2f, 0.07f, 0.07f));
            }
            foreach (float x in (float[])[-HalfLength, HalfLength])
            {
                SceneParts.Add(crib, "Rail", Mesh.Box, material, new Vector3(x, y, 0f), new Vector3(0.07f, 0.07f, HalfDepth * 2f));
            }
        }
        // Bars span the rails from centre to centre: a scale of 0.36 gives a length of 0.72, from
        // 0.38 up to 1.1.
        var barScale = new Vector3(0.035f, (Top - Bottom) * 0.5f, 0.035f);
        float barY = (Top + Bottom) * 0.5f;
        // Starts one step in from the corner post's centre and stops before reaching the far post,
        // so no bar lands inside one: x runs from -0.8 to 0.85.
        for (float x = -HalfLength + 0.15f; x < HalfLength - 0.05f; x += 0.15f)
        {
            SceneParts.Add(crib, "Bar", Mesh.Cylinder, material, new Vector3(x, barY, HalfDepth), barScale);
            SceneParts.Add(crib, "Bar", Mesh.Cylinder, material, new Vector3(x, barY, -HalfDepth), barScale);
        }
        for (float z = -HalfDepth + 0.15f; z < HalfDepth - 0.05f; z += 0.15f)
        {
            SceneParts.Add(crib, "Bar", Mesh.Cylinder, material, new Vector3(HalfLength, barY, z), barScale);
            SceneParts.Add(crib, "Bar", Mesh.Cylinder, material, new Vector3(-HalfLength, barY, z), barScale);
        }
        // Taking 0.06 off length and depth keeps the edges 0.03 inside the rails' centre lines.
        // The mattress top is at 0.56 and the blanket's underside at 0.555, so the blanket sinks
        // in slightly and no gap shows.
        SceneParts.Add(crib, "Mattress", Mesh.Box, MattressColor, new Vector3(0f, Bottom + 0.1f, 0f), new Vector3(HalfLength * 2f - 0.06f, 0.16f, HalfDepth * 2f - 0.06f));
        SceneParts.Add(crib, "Blanket", Mesh.Box, BlanketColor, new Vector3(0.3f, Bottom + 0.2f, 0f), new Vector3(1f, 0.05f, HalfDepth * 2f - 0.1f));
        SceneObject pillow = SceneParts.Add(crib, "Pillow", Mesh.Capsule, Color.White, new Vector3(-0.6f, Bottom + 0.24f, 0f), new Vector3(0.22f, 0.3f, 0.12f));
        // Lays the upright capsule along z, across the crib, which turns its z scale of 0.12 into
        // the pillow's thickness.
        pillow.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
    }

    private static void AddToys(SceneObject room)
    {
        SceneObject toys = room.Scene.CreateObject("Toys", room.Transform);
        (Vector3 Position, float Turn)[] blocks =
        [
            (new(0.55f, 0.16f, -0.55f), 12f),
            (new(1.0f, 0.16f, -0.8f), -18f),
            (new(0.78f, 0.48f, -0.66f), 35f),
            (new(0.35f, 0.16f, 0.05f), 24f),
            (new(1.25f, 0.16f, -0.2f), 5f),
        ];
        for (int i = 0; i < blocks.Length; i++)
        {
            // A block is 0.32 on a side, so a centre at y 0.16 rests on the floor and one at 0.48
            // rests on the layer below it.
            SceneObject block = SceneParts.Add(toys, "Toy Block", Mesh.Box, BlockColors[i], blocks[i].Position, new Vector3(0.32f));
            block.Transform.LocalEulerAngles = new Vector3(0f, blocks[i].Turn, 0f);
        }
        SceneParts.Add(toys, "Ball", Mesh.Sphere, Color.FromHex("#FFB38A"), new Vector3(-0.55f, 0.2f, -0.45f), new Vector3(0.4f));
    }
}
