using System.Numerics;
using BabyDays.Platform;
using BabyDays.Platform.Rendering;
using BabyDays.Platform.UI;

namespace VarnelSDKSlim;

/// <summary>
/// A panel behind the banner: shown with it, as tall as the banner, and hidden with it, so the game
/// never peeks out around a banner narrower than the screen. The scene connects its handlers to the
/// banner events.
/// </summary>
public class AdsBannerBgPanel : Behaviour
{
    private static readonly RunEvent<Action<AdsBannerBgPanel>> s_StateUpdatedListeners = new(delegate { });

    public Image BannerBgPanelImage = null!;

    private RectTransform m_Rect = null!;
    private Canvas? m_OwnCanvas;
    private Canvas? m_MainCanvas;
    private Camera? m_MainCamera;
    private Vector2 m_CameraPixels;
    private bool m_IsBannerShown;

    /// <summary>Raised whenever the panel is shown, resized or hidden.</summary>
    public static event Action<AdsBannerBgPanel>? StateUpdatedListeners
    {
        add => s_StateUpdatedListeners.Add(value);
        remove => s_StateUpdatedListeners.Remove(value);
    }

    public bool IsBannerShown => m_IsBannerShown;

    /// <summary>The panel's height in the units of the scene's main canvas.</summary>
    public float MainHeight => GetHeight(MainCanvas);

    public void OnBannerShown(string i_PlacementId)
    {
        m_IsBannerShown = true;
        BannerBgPanelImage.Enabled = true;
        // The banner's pixels in this canvas's units, so the panel covers exactly the banner's strip.
        float height = BannerHelpManager.GetBannerHeightPixels(Scene.Screen) / OwnCanvas.ScaleFactor;
        m_Rect.SizeDelta = m_Rect.SizeDelta with { Y = height };
        s_StateUpdatedListeners.Raise(this);
    }

    public void OnBannerHidden(string i_PlacementId)
    {
        m_IsBannerShown = false;
        BannerBgPanelImage.Enabled = false;
        s_StateUpdatedListeners.Raise(this);
    }

    /// <summary>
    /// The panel's height in <paramref name="i_MainCanvas"/>'s units; 0 when a canvas is missing or
    /// the panel is off. Through screen pixels, which also holds when letterboxing leaves the two
    /// canvases different heights on screen.
    /// </summary>
    public float GetHeight(Canvas? i_MainCanvas)
    {
        if (i_MainCanvas is null || m_OwnCanvas is null || !SceneObject.ActiveInHierarchy)
        {
            return 0f;
        }
        return m_Rect.Size.Y * m_OwnCanvas.ScaleFactor / i_MainCanvas.ScaleFactor;
    }

    protected override void Awake()
    {
        m_Rect = SceneObject.RectTransform;
        m_OwnCanvas = GetComponentInParent<Canvas>();
        BannerBgPanelImage.Enabled = false;
    }

    protected override void Update()
    {
        if (m_MainCamera is null || !m_MainCamera.IsActiveAndEnabled)
        {
            m_MainCamera = Camera.FindMain(Scene);
        }
        if (m_MainCamera is null)
        {
            return;
        }
        Vector2 pixels = m_MainCamera.Viewport.Size;
        if (pixels == m_CameraPixels)
        {
            return;
        }
        m_CameraPixels = pixels;
        if (m_IsBannerShown)
        {
            OnBannerShown(RewardVideoPlacementIDs.None);
        }
    }

    private Canvas OwnCanvas => m_OwnCanvas ?? throw new InvalidOperationException($"the banner panel '{Name}' must sit under a canvas");

    /// <summary>The first screen-space canvas of the scene, else the first canvas; kept once found.</summary>
    private Canvas? MainCanvas
    {
        get
        {
            if (m_MainCanvas is { IsDestroyed: false })
            {
                return m_MainCanvas;
            }
            List<Canvas> canvases = Scene.FindObjectsOfType<Canvas>();
            m_MainCanvas = canvases.Find(static canvas => canvas.RenderMode == CanvasRenderMode.ScreenSpace) ?? canvases.FirstOrDefault();
            return m_MainCanvas;
        }
    }
}
