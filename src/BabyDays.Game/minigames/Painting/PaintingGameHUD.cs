using System.Numerics;
using BabyDays.Game.Frame;
using BabyDays.Platform;
using BabyDays.Platform.Rendering;
using BabyDays.Platform.Tweening;
using BabyDays.Platform.UI;

namespace BabyDays.Game.Minigames;

/// <summary>The request bubble: it pops in with the shape to paint, in the colour to paint it.</summary>
public class PaintingGameHUD : MinigameScreenBase
{
    /// <summary>The bubble's size once it has popped in.</summary>
    public const float BubbleScale = 0.75f;

    public Transform m_RequestBubble = null!;
    public Image m_RequestImage = null!;

    /// <summary>The icons' size in texels, enough for the bubble at its full size.</summary>
    public const int IconSize = 256;

    /// <summary>The icon of each shape asked for so far; the image's colour tints it.</summary>
    public Dictionary<PaintingGame.eShapes, Sprite> m_Shapes = [];

    private static readonly PaintingGame.eShapes[] s_AllShapes = Enum.GetValues<PaintingGame.eShapes>();

    // Handlers made once, so switching on and off subscribes without making a delegate each time.
    private Action<Color, PaintingGame.eShapes>? m_OnColorSelectedHandler;

    private static PaintingGameVariables Config => GameConfig.Instance.MiniGames.PaintingGame;

    protected override void OnEnable()
    {
        base.OnEnable();
        Scene.Tweens.KillTarget(m_RequestBubble);
        m_RequestBubble.SceneObject.SetActive(false);
        PaintingGame.OnColorSelected += m_OnColorSelectedHandler ??= onColorSelected;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        PaintingGame.OnColorSelected -= m_OnColorSelectedHandler;
    }

    /// <summary>The shape's icon, drawn the first time it is asked for and kept.</summary>
    public Sprite IconOf(PaintingGame.eShapes i_Shape)
    {
        if (!m_Shapes.TryGetValue(i_Shape, out Sprite? icon))
        {
            // The pencil's bubble is shown turned round, so its icon is drawn mirrored to match the board.
            icon = new Sprite(PaintingShapes.Icon(i_Shape, IconSize, i_IsMirrored: i_Shape == PaintingGame.eShapes.Edit));
            m_Shapes.Add(i_Shape, icon);
        }
        return icon;
    }

    /// <summary>The pencil's icon points the other way, so its bubble is shown turned round.</summary>
    private void onColorSelected(Color i_Color, PaintingGame.eShapes i_Shape)
    {
        // The first request draws every shape's icon, so no later one, whichever shape it asks for, draws one.
        foreach (PaintingGame.eShapes shape in s_AllShapes)
        {
            IconOf(shape);
        }
        m_RequestImage.Sprite = IconOf(i_Shape);
        m_RequestImage.Color = i_Color;
        m_RequestBubble.LocalEulerAngles = i_Shape == PaintingGame.eShapes.Edit ? new Vector3(0f, 180f, 0f) : Vector3.Zero;
        m_RequestBubble.SceneObject.SetActive(true);
        m_RequestBubble.LocalScale = Vector3.Zero;
        DefaultTweenWithDelay appear = Config.RequestBubbleAppear;
        m_RequestBubble.TweenScale(new Vector3(BubbleScale), appear.Duration).SetEase(appear.Easing).SetTarget(m_RequestBubble);
    }
}
