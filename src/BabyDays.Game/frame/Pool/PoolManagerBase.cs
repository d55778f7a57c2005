/*
 * Keeps, for each defined pool type, a list of free objects and a list of handed-out ones, with a
 * holder transform that free objects are parked under. Waking fills these tables, either by baking
 * copies from the templates or by adopting objects already in the hierarchy, so it has to run
 * before anything is taken or returned. Taking moves an object from the free list to the active
 * list, growing the pool when nothing is free, and returning reverses the move. A game reset
 * returns everything still on the active lists.
 */
using System.Numerics;
using BabyDays.Game;
using BabyDays.Platform;

namespace VarnelSDKSlim;

/// <summary>
/// Prebaked pools of repeated visual objects (flying coins, collectables, earn messages). Objects
/// are switched on and off rather than created and destroyed; the pool never shrinks.
/// </summary>
[ExecutionOrder(eExecutionOrder.PoolManager)]
public class PoolManagerBase : Singleton<PoolManager>
{
    private const string PoolHolderName = "Pool Holder";
    private const string PoolNameSeparator = " Pool ";

    // Built once: naming an object on every return would allocate each time a coin lands.
    private static readonly Dictionary<ePoolType, string> s_ReturnedNames = Enum.GetValues<ePoolType>().ToDictionary(type => type, type => type + PoolNameSeparator);

    public PoolConfigDict PoolItemsDefinition = new();
    public SceneObjectListDict ActiveObjects = new();
    public SceneObjectListDict AvailableObjects = new();
    public Transform? PoolHolder;
    public TransformDict PoolHolderType = new();

    // Handlers made once, so switching on and off subscribes without making a delegate each time.
    private GameManagerBase.GameEvent? m_OnCoreLoop_ResetHandler;

    /// <summary>A pooled object of the type, switched on; null when the pool is empty and has no template.</summary>
    public SceneObject? Dequeue(ePoolType i_Type)
    {
        SceneObject? item = take(i_Type);
        item?.SetActive(true);
        return item;
    }

    /// <summary>As <see cref="Dequeue(ePoolType)"/>, moved to the world position before it is switched on.</summary>
    public SceneObject? Dequeue(ePoolType i_Type, Vector3 i_Position)
    {
        SceneObject? item = take(i_Type);
        if (item is not null)
        {
            item.Transform.Position = i_Position;
            item.SetActive(true);
        }
        return item;
    }

    /// <summary>
    /// Takes an object back under the given type, which must be the type it was dequeued with:
    /// nothing here checks it, and the object would otherwise stay on its own type's active list
    /// while also being free in another pool.
    /// </summary>
    public void Queue(ePoolType i_Type, SceneObject i_Object)
    {
        ActiveObjects[i_Type].List.Remove(i_Object);
        List<SceneObject> available = AvailableObjects[i_Type].List;
        // A second return of the same object stops here. Listed twice, it could be handed to two
        // callers at once.
        if (available.Contains(i_Object))
        {
            return;
        }
        available.Add(i_Object);
        i_Object.Transform.SetParent(PoolHolderType[i_Type]);
        i_Object.Transform.SetPositionAndRotation(Vector3.Zero, Quaternion.Identity);
        i_Object.Name = s_ReturnedNames[i_Type];
        i_Object.SetActive(false);
    }

    protected override void OnAwakeEvent()
    {
        base.OnAwakeEvent();
        // Baking gives the holder one child per type, so unequal counts mean the hierarchy does
        // not match the definitions: three definitions over two type holders bake afresh. With no
        // definitions the other branch runs, and its loop never touches the possibly null holder.
        if (PoolItemsDefinition.Count > 0 && (PoolHolder is null || PoolItemsDefinition.Count != PoolHolder.ChildCount))
        {
            prebake();
        }
        else
        {
            rebuildFromHierarchy();
        }
    }

    protected override void OnEnable()
    {
        GameManagerBase.OnGameReset += m_OnCoreLoop_ResetHandler ??= OnCoreLoop_Reset;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        GameManagerBase.OnGameReset -= m_OnCoreLoop_ResetHandler;
    }

    /// <summary>Every handed-out object goes back to its pool.</summary>
    protected virtual void OnCoreLoop_Reset()
    {
        foreach ((ePoolType type, SceneObjectList active) in ActiveObjects)
        {
            // Runs backwards because Queue removes the entry from this same list; the indices
            // still to be visited stay valid.
            for (int i = active.List.Count - 1; i >= 0; i--)
            {
                Queue(type, active.List[i]);
            }
        }
    }

    private void prebake()
    {
        // Removes every child of this manager, not just an old pool holder. The loop relies on
        // immediate destruction to lower the child count on each pass.
        while (Transform.ChildCount > 0)
        {
            Scene.DestroyImmediate(Transform.GetChild(Transform.ChildCount - 1).SceneObject);
        }
        clearLists();
        PoolHolder = Scene.CreateObject(PoolHolderName, Transform).Transform;
        foreach ((ePoolType type, PoolConfig config) in PoolItemsDefinition)
        {
            Transform typeHolder = Scene.CreateObject(type.ToString(), PoolHolder).Transform;
            PoolHolderType[type] = typeHolder;
            var baked = new List<SceneObject>();
            // The quantity counts passes over the templates, not objects: 5 passes over a list of
            // 3 templates bake 15 copies, and the 3 made in one pass share a name.
            for (int pass = 0; pass < config.InitialQuantity; pass++)
            {
                foreach (SceneObject template in templatesOf(config))
                {
                    SceneObject copy = Scene.Instantiate(template, typeHolder);
                    copy.SetActive(false);
                    copy.Name = type + PoolNameSeparator + pass;
                    baked.Add(copy);
                }
            }
            ActiveObjects[type] = new SceneObjectList();
            AvailableObjects[type] = new SceneObjectList(baked);
        }
    }

    /// <summary>
    /// Treats every child found under a type's holder as free, whatever its active state, and
    /// starts with nothing handed out. Holders are found by the type's name, as prebake names them.
    /// </summary>
    private void rebuildFromHierarchy()
    {
        clearLists();
        foreach (ePoolType type in PoolItemsDefinition.Keys)
        {
            Transform typeHolder = PoolHolder!.FindDeepChild(type.ToString())!;
            PoolHolderType[type] = typeHolder;
            AvailableObjects[type] = new SceneObjectList(typeHolder.Children.Select(child => child.SceneObject).ToList());
            ActiveObjects[type] = new SceneObjectList();
        }
    }

    private void clearLists()
    {
        ActiveObjects.Clear();
        AvailableObjects.Clear();
        PoolHolderType.Clear();
    }

    /// <summary>
    /// Null entries in a template list are skipped, and a missing single template yields nothing,
    /// so such a pool starts empty.
    /// </summary>
    private static IEnumerable<SceneObject> templatesOf(PoolConfig i_Config)
    {
        if (i_Config.UseList)
        {
            return i_Config.TemplateList.OfType<SceneObject>();
        }
        return i_Config.Template is null ? [] : [i_Config.Template];
    }

    private SceneObject? take(ePoolType i_Type)
    {
        PoolConfig config = PoolItemsDefinition[i_Type];
        List<SceneObject> available = AvailableObjects[i_Type].List;
        SceneObject? item;
        if (available.Count > 0)
        {
            // A list pool picks at random to mix its templates; a single-template pool takes the
            // last entry, which is removed without shifting the others.
            int index = config.UseList ? GameContext.Current.Random.Next(available.Count) : available.Count - 1;
            item = available[index];
            available.RemoveAt(index);
        }
        else
        {
            item = grow(i_Type, config);
            if (item is null)
            {
                return null;
            }
        }
        // Grown objects are recorded too, so a reset can return them, and afterwards they stay in
        // the pool like baked ones.
        ActiveObjects[i_Type].List.Add(item);
        return item;
    }

    /// <summary>An empty pool makes one more object, so a caller never runs dry while a template exists.</summary>
    private SceneObject? grow(ePoolType i_Type, PoolConfig i_Config)
    {
        SceneObject? template = i_Config.UseList ? randomTemplate(i_Config.TemplateList) : i_Config.Template;
        if (template is null)
        {
            return null;
        }
        SceneObject item = Scene.Instantiate(template, PoolHolderType[i_Type]);
        item.Name = i_Type + PoolNameSeparator;
        return item;
    }

    /// <summary>
    /// The empty check is needed because Next(0) returns 0, which is no valid index into an empty
    /// list.
    /// </summary>
    private static SceneObject? randomTemplate(List<SceneObject?> i_Templates) =>
        i_Templates.Count == 0 ? null : i_Templates[GameContext.Current.Random.Next(i_Templates.Count)];

    public class PoolConfigDict : SerializedDictionary<ePoolType, PoolConfig>
    {
    }

    public class SceneObjectListDict : SerializedDictionary<ePoolType, SceneObjectList>
    {
    }

    public class TransformDict : SerializedDictionary<ePoolType, Transform>
    {
    }
}
