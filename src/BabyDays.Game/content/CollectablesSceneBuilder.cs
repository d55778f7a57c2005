/*
 * Builds the objects that show collectables being earned and counted. Add puts a layer with its
 * own canvas under the HUD, holding the coin counter and the universal sender, then a separate
 * world-space canvas that carries the collectable manager. Last, it registers two flying icons and
 * an earn message with the pool manager, as templates under a switched-off root. The counter and
 * the templates share one coin sprite and one icon size, so what flies matches what receives it.
 */
using System.Numerics;
using BabyDays.Game.Frame;
using BabyDays.Game.UI;
using BabyDays.Platform;
using BabyDays.Platform.Effects;
using BabyDays.Platform.UI;
using VarnelSDKSlim;
using static BabyDays.Game.UI.MenuWidgets;

namespace BabyDays.Game.Content;

/// <summary>
/// The coin counter on top of the HUD, the HUD's universal sender, the world canvas of earn
/// messages, and the pools of flying icons, coins and messages.
/// </summary>
public static class CollectablesSceneBuilder
{
    public const string LayerName = "Collectables Layer";
    public const string CounterName = "Coin Counter";
    public const string WorldCanvasName = "Collectables World Canvas";
    public const string TemplatesName = "Pool Templates";

    // Above the menu screens, so the counter and the flying coins show over the level-complete
    // screen; below the cover transition.
    private const int k_LayerSortOrder = 50;
    /// <summary>
    /// Brings canvas units down to world size: at this scale an earn message of 360 by 140 measures
    /// 1.44 by 0.56 in the scene.
    /// </summary>
    private const float k_WorldCanvasScale = 0.004f;

    private static readonly Vector2 s_CounterSize = new(300f, 110f);
    private static readonly Vector2 s_IconSize = new(96f, 96f);
    private static readonly Color s_CounterBack = Color.FromHex("#FFFFFFC8");
    private static readonly Color s_CoinInk = Color.FromHex("#B0700F");

    /// <param name="i_Pool">The pool manager the pooled templates are registered with.</param>
    public static void Add(Scene i_Scene, HUDManager i_Hud, PoolManager i_Pool)
    {
        SceneObject layer = i_Scene.CreateUIObject(LayerName, i_Hud.Transform);
        layer.AddComponent<Canvas>().SortOrder = k_LayerSortOrder;
        AddCounter(layer);
        SceneObject sender = AddRect(layer, UniversalCollectableSender.ObjectName, new Spot(Vector2.Zero, Vector2.Zero), s_IconSize);
        sender.AddComponent<UniversalCollectableSender>();
        // Created without a parent, unlike the layer above, so this canvas stands in the scene on
        // its own and does not depend on the HUD's transform.
        SceneObject world = i_Scene.CreateUIObject(WorldCanvasName);
        world.AddComponent<Canvas>().RenderMode = CanvasRenderMode.WorldSpace;
        world.Transform.LocalScale = new Vector3(k_WorldCanvasScale);
        world.AddComponent<CollectableManager>();
        AddPools(i_Scene, i_Pool);
    }

    /// <summary>The coin icon and the balance; the legacy names serve both counter kinds.</summary>
    private static void AddCounter(SceneObject i_Layer)
    {
        SceneObject counter = AddRect(i_Layer, CounterName, new Spot(new Vector2(0f, 1f), new Vector2(40f, -40f)), s_CounterSize);
        // Half the height, 110 / 2 = 55, rounds the ends into full half circles; taking it from
        // the size keeps that shape if the height changes.
        AddDecoration(counter, s_CounterBack, ImageShape.RoundedRectangle).CornerRadius = s_CounterSize.Y / 2f;
        Image icon = AddIcon(counter, CoinContainer.CoinIconName, ImageShape.Circle, White, new Spot(new Vector2(0f, 0.5f), new Vector2(8f, 0f)), s_IconSize);
        icon.Sprite = CollectableSprites.Get(CollectableSprites.CoinName);
        AddPop(icon.SceneObject);
        // The landing point is a child of the icon with no offset, and the centred pivot makes its
        // position the icon's middle rather than a corner. As a child it also scales with the
        // icon's pop.
        SceneObject target = AddRect(icon.SceneObject, CoinContainer.CoinMoveTargetName, Middle(0f, 0f), s_IconSize);
        target.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
        // The label's text is the counter's format: the balance alone, abbreviated when big.
        Text text = AddLabel(counter, CoinContainer.CoinTextName, "{0}", 64f, s_CoinInk, new Spot(new Vector2(0f, 0.5f), new Vector2(120f, 0f)), new Vector2(170f, 90f));
        text.Alignment = TextAnchor.MiddleLeft;
        // The setting is read once, while the scene is built, so the counter gets exactly one of
        // the two updaters and a later change does not swap them. Both branches must turn the text
        // format on, because the label holds "{0}" and not a number.
        if (GameConfig.Instance.HUD.IsUseCollectables)
        {
            CollectableUpdater updater = counter.AddComponent<CollectableUpdater>();
            updater.m_CollectableType = eCollectableType.Coin;
            updater.m_IsUseTextFormat = true;
        }
        else
        {
            counter.AddComponent<CoinUpdater>().m_IsUseTextFormat = true;
        }
    }

    /// <summary>The icon jumps up a little and settles back whenever the balance changes.</summary>
    private static void AddPop(SceneObject i_Icon)
    {
        // The scale runs from 1.3 down to 1 in a quarter of a second. OutBack overshoots its end
        // value, so the icon dips slightly below full size before it settles.
        Scaler pop = i_Icon.AddComponent<Scaler>();
        pop.SetInitialScaleStart = true;
        pop.InitialScale = new Vector3(1.3f);
        pop.FinalScale = Vector3.One;
        pop.Duration = 0.25f;
        pop.Ease = Platform.Tweening.Ease.OutBack;
    }

    private static void AddPools(Scene i_Scene, PoolManager i_Pool)
    {
        SceneObject templates = i_Scene.CreateObject(TemplatesName);
        // Switched off before anything is hung under it, so the templates are inactive in the
        // scene from the moment they are made.
        templates.SetActive(false);
        // Each template is stored under its pool type by index, so an entry already there for that
        // type is replaced. The number is the pool's starting quantity, largest for the icons and
        // smallest for the messages.
        i_Pool.PoolItemsDefinition[ePoolType.CollectableUI] = Pooled(FlyingIcon<CollectableUI>(templates, "Collectable Icon"), 40);
        i_Pool.PoolItemsDefinition[ePoolType.CoinUI] = Pooled(FlyingIcon<EarnCoinUI>(templates, "Coin"), 16);
        i_Pool.PoolItemsDefinition[ePoolType.CollectableEarnMessage] = Pooled(EarnMessage(templates), 4);
    }

    private static PoolConfig Pooled(SceneObject i_Template, int i_Quantity) => new() { Template = i_Template, InitialQuantity = i_Quantity };

    /// <summary>
    /// The two flying icons look the same and differ only in the component T that drives them,
    /// which is added once the image is in place.
    /// </summary>
    private static SceneObject FlyingIcon<T>(SceneObject i_Templates, string i_Name) where T : Component, new()
    {
        SceneObject icon = AddRect(i_Templates, i_Name, Middle(0f, 0f), s_IconSize);
        AddDecoration(icon, White, ImageShape.Circle).Sprite = CollectableSprites.Get(CollectableSprites.CoinName);
        icon.AddComponent<T>();
        return icon;
    }

    /// <summary>"+N" beside a coin over an optional panel, with a burst of sparkles.</summary>
    private static SceneObject EarnMessage(SceneObject i_Templates)
    {
        SceneObject message = AddRect(i_Templates, "Earn Message", Middle(0f, 0f), new Vector2(360f, 140f));
        message.AddComponent<FaceCamera>();
        // Panel, text and icon sit under this group so that its CanvasGroup governs them together,
        // apart from the particles.
        SceneObject group = AddRect(message, "Group", Middle(0f, 0f), new Vector2(360f, 140f));
        group.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        SceneObject panel = AddRect(group, "Background", Middle(0f, 0f), new Vector2(360f, 140f));
        AddDecoration(panel, White, ImageShape.RoundedRectangle).CornerRadius = 70f;
        // The text is a format too: with 25 put in for the placeholder it reads "+25".
        Outline(AddLabel(group, "Text", "+{0}", 96f, Sun, Middle(50f, 0f), new Vector2(240f, 120f)), s_CoinInk, 5f);
        AddIcon(group, "Icon", ImageShape.Circle, White, Middle(-110f, 0f), s_IconSize).Sprite = CollectableSprites.Get(CollectableSprites.CoinName);
        SceneObject particles = i_Templates.Scene.CreateObject("Earn Particles", message.Transform);
        ParticleSystem system = particles.AddComponent<ParticleSystem>();
        // With looping and play on awake both off, the burst stays still until something plays it,
        // and then lasts one second. World simulation leaves sparkles already in the air where
        // they are when the message moves.
        system.Looping = false;
        system.PlayOnAwake = false;
        system.Duration = 1f;
        system.GravityModifier = 0.5f;
        system.Texture = ParticleTexture.Star;
        system.SimulationSpace = SimulationSpace.World;
        message.AddComponent<CollectableEarnMessage>();
        return message;
    }
}
