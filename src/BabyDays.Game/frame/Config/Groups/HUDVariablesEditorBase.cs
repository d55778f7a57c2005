/*
 * Holds HUD settings as public fields with inline defaults, among them a dictionary of collectable
 * data keyed by collectable type.
 */
using BabyDays.Game.Frame;
using BabyDays.Game.UI;

namespace VarnelSDKSlim;

public partial class HUDVariablesEditorBase
{
    public bool IsUseCollectables;
    public CollectableDataDict CollectableData = new();
    public AnimationData AnimationData = new();
    public EarnObjectData EarnObject = new();

    public class CollectableDataDict : SerializedDictionary<eCollectableType, CollectableData>
    {
    }
}
