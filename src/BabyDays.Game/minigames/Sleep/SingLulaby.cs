using System.Collections;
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

    // The waits keep no state of their own, so the first lullaby's serve every later one.
    private WaitForSeconds? m_BetweenPictures;
    private WaitForSeconds? m_BeforeEnd;

    // Each picture's fade-out, made the first time the picture falls.
    private readonly Dictionary<Image, Action> m_FadeOuts = [];

    /// <summary>Pictures started down their lanes in this lullaby.</summary>
    public int Spawned => m_Spawned;

    public IReadOnlyList<Image> Pictures => m_Pictures;

    private static SleepGameVariables Config => GameConfig.Instance.MiniGames.SleepGame;

    protected override void OnEnable()
    {
        foreach (Image picture in m_Pictures)
        {
            Scene.Tweens.KillTarget(picture.Transform);
            Scene.Tweens.KillTarget(picture);
            picture.SceneObject.SetActive(false);
        }
        m_Spawned = 0;
        StartCoroutine(fallingPictures());
    }

    private IEnumerator fallingPictures()
    {
        for (int counter = PictureCount; counter > 0; counter--)
        {
            spawn(m_Pictures[PictureCount - counter]);
            yield return m_BetweenPictures ??= new WaitForSeconds(Config.DelayNextImage);
        }
        yield return m_BeforeEnd ??= new WaitForSeconds(Config.LevelCompleteDelay);
        LevelManager.Instance.NextStage(false);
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
}
