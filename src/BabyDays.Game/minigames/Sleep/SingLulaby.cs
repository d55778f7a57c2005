using System.Numerics;
using BabyDays.Game.DayFlow;
using BabyDays.Game.Frame;
using BabyDays.Platform;
using BabyDays.Platform.Tweening;
using BabyDays.Platform.UI;

namespace BabyDays.Game.Minigames;

/// <summary>The lullaby panel's lanes: five pictures slide down them one after another, then the minigame ends.</summary>
public class SingLulaby : Behaviour
{
    /// <summary>Pictures per lullaby, whatever the player does.</summary>
    public const int PictureCount = 5;

    public List<RectTransform> m_Bars = [];

    public float m_BarHeight;

    /// <summary>The pictures the configuration may name.</summary>
    public Dictionary<string, Sprite> m_Sprites = [];

    /// <summary>
    /// One picture per note of a lullaby, built with the screen and used again every lullaby: a
    /// new copy each time would leave five more faded pictures behind every day.
    /// </summary>
    public List<Image> m_Pictures = [];

    private int m_Spawned;
    private readonly SwitchEndings m_Switches = new();

    private PictureRain m_Rain = null!;

    // Each picture's fade-out, made the first time the picture falls.
    private readonly Dictionary<Image, Action> m_FadeOuts = [];

    /// <summary>Pictures started down their lanes in this lullaby.</summary>
    public int Spawned => m_Spawned;

    public IReadOnlyList<Image> Pictures => m_Pictures;

    private static SleepGameVariables Config => GameConfig.Instance.MiniGames.SleepGame;

    /// <summary>
    /// The routine is made with the panel, and again for a copy of it, which must not rain on the
    /// original. Each lane has room for every picture, so a lane first drawn late makes nothing.
    /// </summary>
    protected override void Awake()
    {
        m_Rain = new PictureRain(this);
        foreach (RectTransform bar in m_Bars)
        {
            bar.EnsureChildCapacity(PictureCount);
        }
    }

    protected override void OnEnable()
    {
        foreach (Image picture in m_Pictures)
        {
            Scene.Tweens.KillTarget(picture.Transform);
            Scene.Tweens.KillTarget(picture);
            picture.SceneObject.SetActive(false);
        }
        m_Spawned = 0;
        StartCoroutine(m_Rain.Begin());
    }

    private void spawn(Image i_Picture)
    {
        SleepGameVariables config = Config;
        RectTransform rect = i_Picture.RectTransform;
        rect.SetParent(m_Bars.Random()!, worldPositionStays: false);
        rect.LocalScale = Vector3.One;
        rect.AnchoredPosition = new Vector2(0f, m_BarHeight * 0.5f);
        i_Picture.Sprite = m_Sprites[config.GoodImages.Random()!];
        i_Picture.Color = Color.White.WithAlpha(0f);
        i_Picture.SceneObject.SetActive(true);
        rect.TweenAnchoredPositionY(m_BarHeight * -0.5f, config.SlideTween.Duration)
            .SetEase(config.SlideTween.Easing)
            .SetTarget(rect)
            .OnComplete(fadeOutOf(i_Picture));
        i_Picture.TweenFade(1f, config.FadeInTween.Duration).SetEase(config.FadeInTween.Easing).SetTarget(i_Picture);
        m_Spawned++;
    }

    /// <summary>
    /// A faded picture is switched off: left on, it would sit unseen over the sing button, and a
    /// tap would collect a note nobody saw.
    /// </summary>
    private void fadeOut(Image i_Picture)
    {
        DefaultTween fade = Config.FadeOutTween;
        i_Picture.TweenFade(0f, fade.Duration).SetEase(fade.Easing).SetTarget(i_Picture)
            .OnComplete(m_Switches.For(i_Picture.SceneObject, false));
    }

    private Action fadeOutOf(Image i_Picture)
    {
        if (!m_FadeOuts.TryGetValue(i_Picture, out Action? ending))
        {
            ending = fadingOut(i_Picture);
            m_FadeOuts.Add(i_Picture, ending);
        }
        return ending;
    }

    // Apart from the look-up: a lambda there would make its captured picture on every call, found or not.
    private Action fadingOut(Image i_Picture) => () => fadeOut(i_Picture);

    /// <summary>
    /// Starts the pictures down their lanes one by one, then ends the minigame after a last pause;
    /// kept and started again at every lullaby.
    /// </summary>
    private sealed class PictureRain(SingLulaby i_Lullaby) : ReusableRoutine
    {
        // The waits keep no state of their own, so the first lullaby's serve every later one.
        private WaitForSeconds? m_BetweenPictures;
        private WaitForSeconds? m_BeforeEnd;
        private bool m_IsEnding;

        public PictureRain Begin()
        {
            m_IsEnding = false;
            return this;
        }

        public override bool MoveNext()
        {
            if (i_Lullaby.m_Spawned < PictureCount)
            {
                i_Lullaby.spawn(i_Lullaby.m_Pictures[i_Lullaby.m_Spawned]);
                Current = m_BetweenPictures ??= new WaitForSeconds(Config.DelayNextImage);
                return true;
            }
            if (!m_IsEnding)
            {
                m_IsEnding = true;
                Current = m_BeforeEnd ??= new WaitForSeconds(Config.LevelCompleteDelay);
                return true;
            }
            LevelManager.Instance.NextStage(false);
            return false;
        }
    }
}
