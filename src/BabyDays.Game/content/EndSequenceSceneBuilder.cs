/*
 * Builds a closed door from three boxes inside the room and returns the component that plays the
 * end sequence with it. The component sits on a root that stays switched on, while the boxes hang
 * under a child that is switched off, so the sequence can be reached while its scenery is hidden.
 */
using System.Numerics;
using BabyDays.Game.DayFlow;
using BabyDays.Platform;
using BabyDays.Platform.Rendering;

namespace BabyDays.Game.Content;

/// <summary>The nursery door the end sequence opens onto, on the back wall, put away until it plays.</summary>
public static class EndSequenceSceneBuilder
{
    public const string EndSequenceName = "End Sequence";
    public const string SceneryName = "End Sequence Scenery";

    private static readonly Color s_Frame = Color.FromHex("#FFFFFF");
    private static readonly Color s_Door = Color.FromHex("#C3A6FF");
    private static readonly Color s_Knob = Color.FromHex("#FFD966");

    public static EndSequence Add(SceneObject i_Room)
    {
        Scene scene = i_Room.Scene;
        SceneObject root = scene.CreateObject(EndSequenceName, i_Room.Transform);
        SceneObject scenery = scene.CreateObject(SceneryName, root.Transform);
        scenery.Transform.Position = new Vector3(-0.6f, 0f, -3.47f);
        // The frame's centre is half its height, 2.1 / 2 = 1.05, so it stands on the floor. The
        // door and knob sit further forward, at 0.03 and 0.07, so their front faces do not
        // coincide with the frame's.
        SceneParts.Add(scenery, "Door Frame", Mesh.Box, s_Frame, new Vector3(0f, 1.05f, 0f), new Vector3(1.1f, 2.1f, 0.05f));
        SceneParts.Add(scenery, "Door", Mesh.Box, s_Door, new Vector3(0f, 1f, 0.03f), new Vector3(0.95f, 1.95f, 0.04f));
        SceneParts.Add(scenery, "Door Knob", Mesh.Box, s_Knob, new Vector3(0.35f, 1f, 0.07f), new Vector3(0.08f, 0.08f, 0.06f));
        scenery.SetActive(false);
        EndSequence sequence = root.AddComponent<EndSequence>();
        sequence.m_Base = scenery.Transform;
        return sequence;
    }
}
