using BabyDays.Platform;

namespace VarnelSDKSlim;

/// <summary>One pool's definition: what to copy and how many copies to bake.</summary>
public class PoolConfig
{
    /// <summary>Copy from the whole template list (random picks) instead of the single template.</summary>
    public bool UseList;

    public SceneObject? Template;
    public List<SceneObject?> TemplateList = [];
    public int InitialQuantity;
}
