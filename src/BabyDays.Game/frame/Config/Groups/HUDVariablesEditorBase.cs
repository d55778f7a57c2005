using BabyDays.Game;

namespace VarnelSDKSlim;

public class HUDVariablesEditorBase
{
    public bool IsUseCollectables;
    public CollectableDataDict CollectableData = new();

    public class CollectableDataDict : SerializedDictionary<eCollectableType, CollectableData>
    {
    }
}
