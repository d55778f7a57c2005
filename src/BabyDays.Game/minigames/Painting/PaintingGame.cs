using System.Numerics;
using BabyDays.Game.DayFlow;
using BabyDays.Game.Frame;
using BabyDays.Platform;
using BabyDays.Platform.Audio;
using BabyDays.Platform.Effects;
using BabyDays.Platform.Painting;
using BabyDays.Platform.Rendering;
using BabyDays.Platform.Tweening;
using VarnelSDKSlim;

namespace BabyDays.Game.Minigames;

/// <summary>
/// Painting a picture: the board shows one shape, the bubble asks for it in one colour, and the
/// player takes a crayon and paints. Once enough of the shape shows the requested colour it is
/// filled, the crayon goes back, the board moves away and the day moves on.
/// </summary>
public class PaintingGame : MiniGameBase
{

    // Handlers made once, so switching on and off subscribes without making a delegate each time.
    private GameManagerBase.GameEvent? m_OnGameResetHandler;
    private Action<Crayon>? m_OnCrayonSelectedHandler;
    private Action? m_MoveBoardAway;

    // Delayed calls made once; the request they raise is this play's, kept until the bubble shows it.
    private Action? m_RaiseRequest;
    private Action? m_NextStage;
    private Color m_RequestedIcon;
    private eShapes m_RequestedShape;
    public enum eColors
    {
        Red = 0,
        Yellow = 1,
        Blue = 2,
    }

    public enum eShapes
    {
        Dog = 0,
        Bus = 1,
        Edit = 2,
        Star = 3,
        Phone = 4,
    }

    /// <summary>The board leaves this long after the fill, and takes this long to go.</summary>
    public const float BoardLeaveDelay = 0.25f;
    public const float BoardLeaveDuration = 0.4f;

    // One scratch of the crayon every this many seconds while it touches the board.
    private const float k_ScratchInterval = 0.16f;
    private const float k_ScratchVolume = 0.45f;

    /// <summary>The request is known: the icon's colour and the shape.</summary>
    private static readonly RunEvent<Action<Color, eShapes>> s_OnColorSelected = new(delegate { });

    public static event Action<Color, eShapes>? OnColorSelected
    {
        add => s_OnColorSelected.Add(value);
        remove => s_OnColorSelected.Remove(value);
    }

    private static readonly RunEvent<Action<Crayon>> s_OnCrayonSelected = new(delegate { });

    public static event Action<Crayon>? OnCrayonSelected
    {
        add => s_OnCrayonSelected.Add(value);
        remove => s_OnCrayonSelected.Remove(value);
    }

    private static readonly Color32[] s_Paints = [.. PaintingSceneBuilder.Paints.Values];

    public ShapeDict m_Shapes = new();
    public ColorDictionary m_Colors = new();
    public SceneObject m_Base = null!;
    public Transform m_CrayonPaintParent = null!;
    public Transform m_CrayonInitialParent = null!;
    public Transform m_Paintings = null!;
    public Transform m_PaintingsInitialPosition = null!;
    public Transform m_PaintingsTargetPosition = null!;
    public ParticleSystem m_Sparkles = null!;
    public List<Crayon> m_Crayons = [];
    public AudioClip m_PickClip = null!;
    public AudioClip m_DoneClip = null!;
    public AudioClip m_ScratchClip = null!;

    private Crayon? m_ActiveCrayon;
    private PaintBrush? m_ActiveBrush;
    private float m_ScratchTime;
    private eColors m_SelectedColor;
    private eShapes m_SelectedShape;
    private float m_TextureAlpha;
    private float m_TexturePaintRatio;
    private bool m_IsActive;

    public Crayon? ActiveCrayon => m_ActiveCrayon;

    public eColors SelectedColor => m_SelectedColor;

    public eShapes SelectedShape => m_SelectedShape;

    /// <summary>The share of the shape in the requested colour at the last check.</summary>
    public float TexturePaintRatio => m_TexturePaintRatio;

    /// <summary>The completion check runs: the shape is still being painted.</summary>
    public bool IsPainting => m_IsActive;

    /// <summary>The canvas of this run's shape.</summary>
    public PaintCanvas SelectedCanvas => CanvasOf(m_SelectedShape);

    /// <summary>
    /// The shape's canvas, its picture made the first time the shape is asked for and kept: a run
    /// shows one shape, so most runs never pay for the others. Every shape tracks the three paints,
    /// so any request can be counted on any shape.
    /// </summary>
    public PaintCanvas CanvasOf(eShapes i_Shape)
    {
        PaintableSurface surface = m_Shapes[i_Shape];
        if (!surface.HasCanvas)
        {
            (Texture2D picture, bool[] solid) = PaintingShapes.BoardPicture(i_Shape, PaintingSceneBuilder.PictureSize);
            surface.Canvas = new PaintCanvas(picture, solid, s_Paints);
        }
        return surface.Canvas;
    }

    public Color32 SelectedPaint => m_Colors[m_SelectedColor].PaintColor;

    private static PaintingGameVariables Config => GameConfig.Instance.MiniGames.PaintingGame;

    private static Random Chance => GameContext.Current.Random;

    public static void RaiseOnCrayonSelected(Crayon i_Crayon) => s_OnCrayonSelected.Raise(i_Crayon);

    /// <summary>
    /// Whatever a run cut short left behind goes first: a crayon still in the hand, paint on any
    /// shape, the board where it had moved to.
    /// </summary>
    public override void ActivateMiniGame()
    {
        base.ActivateMiniGame();
        putAway();
        m_Paintings.SetPositionAndRotation(m_PaintingsInitialPosition.Position, m_PaintingsInitialPosition.Rotation);
        m_SelectedShape = (eShapes)Chance.Next(m_Shapes.Count);
        for (int shape = 0; shape < m_Shapes.Count; shape++)
        {
            // The first play makes every shape's picture, so no later play, whichever shape it draws, makes one.
            _ = CanvasOf((eShapes)shape);
            m_Shapes[(eShapes)shape].SceneObject.SetActive(shape == (int)m_SelectedShape);
        }
        m_SelectedColor = colorAt(Chance.Next(m_Colors.Count));
        m_RequestedIcon = m_Colors[m_SelectedColor].ShapeColor;
        m_RequestedShape = m_SelectedShape;
        Scene.Tweens.DelayedCall(Config.RequestBubbleAppear.Delay, m_RaiseRequest ??= raiseRequest).SetTarget(this);
        m_TexturePaintRatio = 0f;
        m_Base.SetActive(true);
        m_IsActive = true;
    }

    public override void CompleteMiniGame()
    {
        base.CompleteMiniGame();
        putAway();
        m_Base.SetActive(false);
        m_IsActive = false;
    }

    /// <summary>The colour at this place in the table's order, walked by hand: a look-up by place through the keys would box their enumerator.</summary>
    private eColors colorAt(int i_Index)
    {
        foreach (eColors color in m_Colors.Keys)
        {
            if (i_Index-- == 0)
            {
                return color;
            }
        }
        throw new ArgumentOutOfRangeException(nameof(i_Index), i_Index, "past the last colour");
    }

    /// <summary>The request of this play, asked for once the bubble's delay is over.</summary>
    private void raiseRequest() => s_OnColorSelected.Raise(m_RequestedIcon, m_RequestedShape);

    private static void nextStage() => LevelManager.Instance.NextStage(true);

    protected override void OnEnable()
    {
        m_Base.SetActive(false);
        OnCrayonSelected += m_OnCrayonSelectedHandler ??= onCrayonSelected;
        GameManagerBase.OnGameReset += m_OnGameResetHandler ??= onGameReset;
    }

    protected override void OnDisable()
    {
        OnCrayonSelected -= m_OnCrayonSelectedHandler;
        GameManagerBase.OnGameReset -= m_OnGameResetHandler;
    }

    /// <summary>The brushes paint after the frame's moves; this reads their counts as of the last frame.</summary>
    protected override void Update()
    {
        if (!m_IsActive)
        {
            return;
        }
        PaintCanvas canvas = SelectedCanvas;
        m_TextureAlpha = canvas.SolidTexelCount;
        m_TexturePaintRatio = canvas.CountOf(SelectedPaint) / m_TextureAlpha;
        if (m_TexturePaintRatio >= Config.CompleteRate)
        {
            m_IsActive = false;
            allPainted();
            return;
        }
        scratch(Scene.Time.DeltaTime);
    }

    private void scratch(float i_DeltaTime)
    {
        // Only a crayon moving over the paper rasps.
        if (m_ActiveBrush?.TouchedSurface is null || Scene.Pointer.Delta == Vector2.Zero)
        {
            m_ScratchTime = 0f;
            return;
        }
        float before = m_ScratchTime;
        m_ScratchTime += i_DeltaTime;
        if ((int)(before / k_ScratchInterval) != (int)(m_ScratchTime / k_ScratchInterval))
        {
            SoundManager.Instance.PlaySFX(m_ScratchClip, k_ScratchVolume);
        }
    }

    /// <summary>Crayons are taken only while the shape is being painted, not while the board leaves.</summary>
    private void onCrayonSelected(Crayon i_Crayon)
    {
        if (!m_IsActive || i_Crayon == m_ActiveCrayon)
        {
            return;
        }
        if (m_ActiveCrayon is not null)
        {
            putBack(m_ActiveCrayon);
        }
        m_ActiveCrayon = i_Crayon;
        i_Crayon.Transform.SetParent(m_CrayonPaintParent);
        i_Crayon.ResetPosition(true);
        SceneObject brush = m_Colors[i_Crayon.CrayonColor].PaintBrush;
        brush.SetActive(true);
        m_ActiveBrush = brush.GetComponent<PaintBrush>();
        SoundManager.Instance.PlaySFX(m_PickClip, 0.8f);
    }

    private void allPainted()
    {
        SelectedCanvas.Fill(SelectedPaint);
        if (m_ActiveCrayon is not null)
        {
            putBack(m_ActiveCrayon);
            m_ActiveCrayon = null;
            m_ActiveBrush = null;
        }
        Scene.Tweens.DelayedCall(BoardLeaveDelay, m_MoveBoardAway ??= moveBoardAway).SetTarget(this);
        m_Sparkles.Play();
        SoundManager.Instance.PlaySFX(m_DoneClip, 1f);
        Scene.Tweens.DelayedCall(Config.DelayToComplete, m_NextStage ??= nextStage).SetTarget(this);
    }

    private void moveBoardAway()
    {
        m_Paintings.TweenPosition(m_PaintingsTargetPosition.Position, BoardLeaveDuration).SetTarget(this);
        m_Paintings.TweenRotation(m_PaintingsTargetPosition.Rotation, BoardLeaveDuration).SetTarget(this);
    }

    private void putBack(Crayon i_Crayon)
    {
        m_Colors[i_Crayon.CrayonColor].PaintBrush.SetActive(false);
        i_Crayon.Transform.SetParent(m_CrayonInitialParent);
        i_Crayon.ResetPosition(false);
    }

    /// <summary>Every crayon at rest with its brush off, every shape white again, nothing of the last run pending.</summary>
    private void putAway()
    {
        Scene.Tweens.KillTarget(this);
        m_ActiveCrayon = null;
        m_ActiveBrush = null;
        foreach (ColorClass color in m_Colors.Values)
        {
            color.PaintBrush.SetActive(false);
        }
        foreach (Crayon crayon in m_Crayons)
        {
            crayon.Transform.SetParent(m_CrayonInitialParent);
            crayon.PlaceAtRest();
        }
        foreach (PaintableSurface shape in m_Shapes.Values)
        {
            if (shape.HasCanvas)
            {
                shape.Canvas.Fill(Color.White);
            }
        }
    }

    /// <summary>A reset mid-painting ends it here, so the next day finds it put away.</summary>
    private void onGameReset()
    {
        if (m_Base.ActiveSelf)
        {
            CompleteMiniGame();
        }
    }

    public class ShapeDict : SerializedDictionary<eShapes, PaintableSurface>
    {
    }

    public class ColorDictionary : SerializedDictionary<eColors, ColorClass>
    {
    }

    public class ColorClass
    {
        /// <summary>The paint this colour lays down, tracked by every shape's canvas.</summary>
        public Color32 PaintColor;

        /// <summary>The brush of this colour, on while its crayon is in the hand.</summary>
        public SceneObject PaintBrush = null!;

        /// <summary>The request icon's colour.</summary>
        public Color ShapeColor;
    }
}
