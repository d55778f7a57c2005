/*
 * Holds the colours, shapes and placements from which three broken toys are put together. Each
 * recipe pairs a body builder, for what is there from the start, with an ordered list of pieces
 * that name builders of their own. A piece builder works around the piece's own origin and takes a
 * material: with null the parts get their colours, otherwise that one material covers them, so the
 * same method makes the solid piece and its ghost. Bodies and pieces both go through one helper
 * that adds a single mesh.
 */
using System.Numerics;
using BabyDays.Game.DayFlow;
using BabyDays.Platform;
using BabyDays.Platform.Rendering;

namespace BabyDays.Game.Minigames;

/// <summary>
/// The broken toys: a car that lost its cabin and two wheels, a robot without arms or head, a
/// rubber duck missing its head, beak and wing. Each in model space: +Y up, +Z facing the camera
/// once mended, about 0.4 m across; the pieces in the order they are fixed.
/// </summary>
public static class BrokenToyTemplates
{
    /// <summary>
    /// Colours are shared between toys despite their names: this pink is also the robot's mouth,
    /// antenna ball and one button, so changing it recolours both toys.
    /// </summary>
    private static readonly Color s_CarBody = Color.FromHex("#FF8FB1");
    private static readonly Color s_CarCabin = Color.FromHex("#FFFDF8");
    private static readonly Color s_Window = Color.FromHex("#8CC8FF");
    private static readonly Color s_Tyre = Color.FromHex("#5B4A6B");
    private static readonly Color s_Hub = Color.FromHex("#FFD966");
    private static readonly Color s_Robot = Color.FromHex("#7FD8BE");
    private static readonly Color s_RobotHead = Color.FromHex("#C3A6FF");
    private static readonly Color s_Panel = Color.FromHex("#FFD966");
    private static readonly Color s_Eye = Color.FromHex("#FFFFFF");
    private static readonly Color s_Pupil = Color.FromHex("#4A3A3A");
    private static readonly Color s_Duck = Color.FromHex("#FFD966");
    private static readonly Color s_Beak = Color.FromHex("#FF9F5A");

    /// <summary>
    /// The near wheels mirror the far ones of the body, at z 0.1 instead of -0.1. Their 90 degree
    /// turn about X points the wheel's own +Y, the hub side, at the camera.
    /// </summary>
    public static readonly BrokenToyRecipe Car = new("Broken Car", AddCarBody,
    [
        new("Cabin", new(-0.02f, 0.07f, 0f), Vector3.Zero, new(0.22f, 0.1f, 0.18f), new(-0.27f, 0f, 0.3f), AddCabin),
        new("Front Wheel", new(0.13f, -0.07f, 0.1f), new(90f, 0f, 0f), new(0.12f, 0.045f, 0.12f), new(0.27f, 0f, 0.32f), AddWheel, 0.026f),
        new("Back Wheel", new(-0.13f, -0.07f, 0.1f), new(90f, 0f, 0f), new(0.12f, 0.045f, 0.12f), new(0.02f, 0f, 0.42f), AddWheel, 0.026f),
    ]);

    /// <summary>
    /// The arms hang along their own -Y, so the opposite 12 degree tilts swing both hands outwards:
    /// at -12 the left hand, 0.065 down, moves about 0.0135 further left.
    /// </summary>
    public static readonly BrokenToyRecipe Robot = new("Broken Robot", AddRobotBody,
    [
        new("Left Arm", new(-0.135f, -0.03f, 0f), new(0f, 0f, -12f), new(0.06f, 0.16f, 0.06f), new(-0.27f, 0f, 0.3f), AddArm),
        new("Right Arm", new(0.135f, -0.03f, 0f), new(0f, 0f, 12f), new(0.06f, 0.16f, 0.06f), new(0.27f, 0f, 0.32f), AddArm),
        new("Head", new(0f, 0.125f, 0f), Vector3.Zero, new(0.16f, 0.13f, 0.13f), new(0.02f, 0f, 0.42f), AddRobotHead, 0.068f),
    ]);

    /// <summary>
    /// The head has to come before the beak, which is placed against it: the head ends at x 0.08 +
    /// 0.075 = 0.155 and the beak starts at 0.175 - 0.04 = 0.135, so it sits 0.02 deep. Fixed
    /// first, the beak would hang in the air.
    /// </summary>
    public static readonly BrokenToyRecipe Duck = new("Broken Duck", AddDuckBody,
    [
        new("Head", new(0.08f, 0.09f, 0f), Vector3.Zero, new(0.15f, 0.15f, 0.15f), new(-0.27f, 0f, 0.3f), AddDuckHead),
        new("Beak", new(0.175f, 0.075f, 0f), Vector3.Zero, new(0.08f, 0.04f, 0.07f), new(0.27f, 0f, 0.32f), AddBeak),
        new("Wing", new(-0.03f, -0.03f, 0.095f), new(90f, 0f, 0f), new(0.13f, 0.035f, 0.09f), new(0.02f, 0f, 0.42f), AddWing, 0.02f),
    ]);

    /// <summary>
    /// Must stay below the recipes: static fields are set in textual order, so a list placed above
    /// them would hold nulls.
    /// </summary>
    public static readonly IReadOnlyList<BrokenToyRecipe> All = [Car, Robot, Duck];

    private static SceneObject Part(SceneObject i_Parent, string i_Name, Mesh i_Mesh, Color i_Color, Material? i_Ghost, Vector3 i_Position, Vector3 i_Scale, Vector3 i_Euler = default)
    {
        // The ghost material replaces the colour altogether; i_Color is then ignored.
        SceneObject part = i_Ghost is null
            ? SceneParts.Add(i_Parent, i_Name, i_Mesh, i_Color, i_Position, i_Scale)
            : SceneParts.Add(i_Parent, i_Name, i_Mesh, i_Ghost, i_Position, i_Scale);
        part.Transform.LocalEulerAngles = i_Euler;
        return part;
    }

    private static void AddCarBody(SceneObject i_Model)
    {
        Part(i_Model, "Body", Mesh.Box, s_CarBody, null, new(0f, -0.025f, 0f), new(0.42f, 0.1f, 0.2f));
        Part(i_Model, "Bumper", Mesh.Box, s_Hub, null, new(0.215f, -0.04f, 0f), new(0.02f, 0.04f, 0.19f));
        Part(i_Model, "Headlight", Mesh.Sphere, s_Eye, null, new(0.21f, -0.005f, 0.06f), new(0.025f));
        foreach (float x in (float[])[-0.13f, 0.13f])
        {
            // Turned here as the loose wheels are in their slots, but without a hub, since this
            // side faces away from the camera.
            Part(i_Model, "Far Wheel", Mesh.Cylinder, s_Tyre, null, new(x, -0.07f, -0.1f), new(0.12f, 0.0225f, 0.12f), new(90f, 0f, 0f));
        }
    }

    private static void AddCabin(SceneObject i_Piece, Material? i_Ghost)
    {
        Part(i_Piece, "Cabin", Mesh.Box, s_CarCabin, i_Ghost, Vector3.Zero, new(0.22f, 0.1f, 0.18f));
        foreach (float z in (float[])[-0.091f, 0.091f])
        {
            // The cabin's side is at z 0.09 and the pane reaches from 0.089 to 0.093, so it stands
            // 0.003 proud instead of sharing a surface with the wall.
            Part(i_Piece, "Window", Mesh.Box, s_Window, i_Ghost, new(0.045f, 0.01f, z), new(0.08f, 0.06f, 0.004f));
            Part(i_Piece, "Window", Mesh.Box, s_Window, i_Ghost, new(-0.055f, 0.01f, z), new(0.08f, 0.06f, 0.004f));
        }
    }

    /// <summary>A tyre with a yellow hub, its axle along its own Y.</summary>
    private static void AddWheel(SceneObject i_Piece, Material? i_Ghost)
    {
        Part(i_Piece, "Tyre", Mesh.Cylinder, s_Tyre, i_Ghost, Vector3.Zero, new(0.12f, 0.0225f, 0.12f));
        Part(i_Piece, "Hub", Mesh.Cylinder, s_Hub, i_Ghost, new(0f, 0.012f, 0f), new(0.06f, 0.012f, 0.06f));
    }

    private static void AddRobotBody(SceneObject i_Model)
    {
        Part(i_Model, "Body", Mesh.Box, s_Robot, null, new(0f, -0.03f, 0f), new(0.2f, 0.2f, 0.14f));
        // Sunk 0.001 into the body, whose front is at z 0.07, and standing out to 0.075; the
        // buttons are centred just beyond that, at 0.076.
        Part(i_Model, "Panel", Mesh.Box, s_Panel, null, new(0f, -0.03f, 0.072f), new(0.11f, 0.09f, 0.006f));
        Part(i_Model, "Button", Mesh.Sphere, s_CarBody, null, new(0.03f, -0.005f, 0.076f), new(0.025f));
        Part(i_Model, "Button", Mesh.Sphere, s_Window, null, new(-0.03f, -0.005f, 0.076f), new(0.025f));
        // Seen only while the head is missing: the fitted head reaches down to y 0.125 - 0.065 =
        // 0.06 and swallows it.
        Part(i_Model, "Neck", Mesh.Cylinder, s_Tyre, null, new(0f, 0.08f, 0f), new(0.05f, 0.015f, 0.05f));
        foreach (float x in (float[])[-0.05f, 0.05f])
        {
            Part(i_Model, "Leg", Mesh.Box, s_RobotHead, null, new(x, -0.17f, 0f), new(0.06f, 0.08f, 0.08f));
        }
    }

    private static void AddArm(SceneObject i_Piece, Material? i_Ghost)
    {
        Part(i_Piece, "Arm", Mesh.Capsule, s_RobotHead, i_Ghost, Vector3.Zero, new(0.05f, 0.055f, 0.05f));
        Part(i_Piece, "Hand", Mesh.Sphere, s_Panel, i_Ghost, new(0f, -0.065f, 0f), new(0.055f));
    }

    /// <summary>A lilac head with round eyes and an antenna; its screw goes in at the top right.</summary>
    private static void AddRobotHead(SceneObject i_Piece, Material? i_Ghost)
    {
        Part(i_Piece, "Head", Mesh.Box, s_RobotHead, i_Ghost, Vector3.Zero, new(0.16f, 0.13f, 0.13f));
        foreach (float x in (float[])[-0.038f, 0.038f])
        {
            Part(i_Piece, "Eye", Mesh.Sphere, s_Eye, i_Ghost, new(x, 0.01f, 0.063f), new(0.04f, 0.04f, 0.02f));
            // Each layer must reach further forward than the one behind it: head 0.065, eye 0.073,
            // pupil 0.077. A pupil moved back by more than 0.004 vanishes inside the eye.
            Part(i_Piece, "Pupil", Mesh.Sphere, s_Pupil, i_Ghost, new(x, 0.01f, 0.073f), new(0.018f, 0.018f, 0.008f));
        }
        Part(i_Piece, "Mouth", Mesh.Box, s_CarBody, i_Ghost, new(0f, -0.035f, 0.066f), new(0.05f, 0.012f, 0.004f));
        // The antenna and its ball rise above the 0.13 height given for this piece in the recipe,
        // which covers the head box alone.
        Part(i_Piece, "Antenna", Mesh.Cylinder, s_Tyre, i_Ghost, new(-0.04f, 0.09f, 0f), new(0.012f, 0.025f, 0.012f));
        Part(i_Piece, "Antenna Ball", Mesh.Sphere, s_CarBody, i_Ghost, new(-0.04f, 0.12f, 0f), new(0.03f));
    }

    private static void AddDuckBody(SceneObject i_Model)
    {
        Part(i_Model, "Body", Mesh.Sphere, s_Duck, null, new(-0.02f, -0.05f, 0f), new(0.28f, 0.19f, 0.2f));
        Part(i_Model, "Tail", Mesh.Sphere, s_Duck, null, new(-0.15f, 0.0f, 0f), new(0.08f, 0.07f, 0.07f), new(0f, 0f, 35f));
        // Matches the loose wing once that is fitted: its 90 degree turn about X swaps Y and Z,
        // making (0.13, 0.035, 0.09) into this scale. Resize both together.
        Part(i_Model, "Far Wing", Mesh.Sphere, s_Duck, null, new(-0.03f, -0.03f, -0.095f), new(0.13f, 0.09f, 0.035f));
    }

    private static void AddDuckHead(SceneObject i_Piece, Material? i_Ghost)
    {
        Part(i_Piece, "Head", Mesh.Sphere, s_Duck, i_Ghost, Vector3.Zero, new(0.15f));
        foreach (float z in (float[])[-0.06f, 0.06f])
        {
            // The centre lies about 0.074 from the middle of the head, just under its 0.075
            // radius, so roughly half of each eye shows.
            Part(i_Piece, "Eye", Mesh.Sphere, s_Pupil, i_Ghost, new(0.035f, 0.025f, z), new(0.025f));
        }
    }

    private static void AddBeak(SceneObject i_Piece, Material? i_Ghost)
    {
        Part(i_Piece, "Beak", Mesh.Sphere, s_Beak, i_Ghost, Vector3.Zero, new(0.08f, 0.035f, 0.065f));
    }

    /// <summary>A flat wing, lying in its own X-Z; it is screwed on along its own Y.</summary>
    private static void AddWing(SceneObject i_Piece, Material? i_Ghost)
    {
        Part(i_Piece, "Wing", Mesh.Sphere, s_Duck, i_Ghost, Vector3.Zero, new(0.13f, 0.035f, 0.09f));
        // Raised along +Y, the side that faces the camera once fitted. It has the same yellow as
        // the wing, so only its relief sets it apart.
        Part(i_Piece, "Feather", Mesh.Sphere, s_Hub, i_Ghost, new(-0.03f, 0.008f, 0f), new(0.06f, 0.025f, 0.05f));
    }
}
