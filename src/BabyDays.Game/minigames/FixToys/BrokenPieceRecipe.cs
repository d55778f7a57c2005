using System.Numerics;
using BabyDays.Platform;
using BabyDays.Platform.Rendering;

namespace BabyDays.Game.Minigames;

/// <summary>One piece of a toy template, described in the toy's model space (+Y up, +Z towards the camera).</summary>
/// <param name="Slot">Where the piece belongs on the model.</param>
/// <param name="SlotEuler">How the piece's own axes turn there; a screw drives in along the piece's own -Y.</param>
/// <param name="Size">The piece's box in its own axes: its collider, and the slot's trigger at a little under half of it.</param>
/// <param name="Loose">Where the piece lies on the table, in world space relative to the repair spot, resting on the table.</param>
/// <param name="Build">Adds the piece's look under the object given, in the piece's own axes; the material, when given, paints every part (the slot's ghost).</param>
/// <param name="ScrewHeight">The piece's local height of its screw's head when driven home; null for a piece without a screw.</param>
public sealed record BrokenPieceRecipe(string Name, Vector3 Slot, Vector3 SlotEuler, Vector3 Size, Vector3 Loose, Action<SceneObject, Material?> Build, float? ScrewHeight = null)
{
    /// <summary>How far a screw stands out before it is driven.</summary>
    public const float ScrewTravel = 0.09f;
}
