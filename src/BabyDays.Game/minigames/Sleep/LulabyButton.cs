using System.Numerics;
using BabyDays.Game.Frame;
using BabyDays.Game.UI;
using BabyDays.Platform;
using BabyDays.Platform.Tweening;
using BabyDays.Platform.UI;
using VarnelSDKSlim;

namespace BabyDays.Game.Minigames;

/// <summary>
/// The sing button across the lanes: a tap while a picture is over it sings that picture's note
/// and collects it. Of two pictures over it, the one that came over last is the one sung.
/// </summary>
public class LulabyButton : Behaviour
{
    private const float k_CollectSeconds = 0.25f;
    private const float k_NoteVolume = 0.8f;

    /// <summary>Pentatonic steps of the lullaby, one per collected picture: a gentle fall to the tonic.</summary>
    private static readonly int[] s_Melody = [4, 2, 3, 1, 0];

    public Transform m_HandTutorial = null!;
    public ExtendedButton m_Button = null!;

    /// <summary>The lanes whose pictures pass over the button.</summary>
    public SingLulaby m_Lanes = null!;

    public bool m_IsHandActive;

    private Transform? m_CollidedImage;
    private readonly bool[] m_IsOver = new bool[SingLulaby.PictureCount];
    private int m_Sung;

    private readonly SwitchEndings m_Switches = new();

    // Handlers made once, so switching on and off subscribes without making a delegate each time.
    private Action<bool>? m_OnCollectedHandler;
    private Action? m_OnLulabyButtonHandler;

    /// <summary>The picture a tap would collect now.</summary>
    public Transform? CollidedImage => m_CollidedImage;

    /// <summary>The tutorial hand comes back with every lullaby, since a day may have gone by.</summary>
    protected override void OnEnable()
    {
        SleepGame.OnCollected += m_OnCollectedHandler ??= onCollected;
        m_Button.Setup(m_OnLulabyButtonHandler ??= onLulabyButton, null, null, null, null, null, null);
        foreach (int step in s_Melody)
        {
            // Starts making the notes in the background, so the first taps do not wait for them.
            _ = GameClips.LullabyNote(step);
        }
        m_CollidedImage = null;
        Array.Clear(m_IsOver);
        m_Sung = 0;
        Scene.Tweens.KillTarget(m_HandTutorial);
        m_HandTutorial.LocalScale = Vector3.One;
        m_HandTutorial.SceneObject.SetActive(true);
    }

    protected override void OnDisable() => SleepGame.OnCollected -= m_OnCollectedHandler;

    /// <summary>Stands in for the button's trigger: a picture's rectangle coming onto or leaving the button's.</summary>
    protected override void Update()
    {
        IReadOnlyList<Image> pictures = m_Lanes.Pictures;
        for (int i = 0; i < pictures.Count; i++)
        {
            bool isOver = pictures[i].SceneObject.ActiveInHierarchy && overlaps(pictures[i].RectTransform);
            if (isOver && !m_IsOver[i])
            {
                m_CollidedImage = pictures[i].Transform;
            }
            else if (!isOver && m_IsOver[i])
            {
                m_CollidedImage = null;
            }
            m_IsOver[i] = isOver;
        }
    }

    private bool overlaps(RectTransform i_Picture)
    {
        (Vector2 pictureMin, Vector2 pictureMax) = worldRect(i_Picture);
        (Vector2 buttonMin, Vector2 buttonMax) = worldRect(m_Button.SceneObject.RectTransform);
        return pictureMin.X < buttonMax.X && buttonMin.X < pictureMax.X && pictureMin.Y < buttonMax.Y && buttonMin.Y < pictureMax.Y;
    }

    private static (Vector2 Min, Vector2 Max) worldRect(RectTransform i_Rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        i_Rect.GetWorldCorners(corners);
        Vector3 min = Vector3.Min(Vector3.Min(corners[0], corners[1]), Vector3.Min(corners[2], corners[3]));
        Vector3 max = Vector3.Max(Vector3.Max(corners[0], corners[1]), Vector3.Max(corners[2], corners[3]));
        return (new Vector2(min.X, min.Y), new Vector2(max.X, max.Y));
    }

    /// <summary>Every picture that falls is a good one; a picture already sung is gone from under the button.</summary>
    private void onLulabyButton()
    {
        if (m_CollidedImage is not { } picture)
        {
            return;
        }
        Scene.Tweens.KillTarget(picture);
        picture.TweenScale(0f, k_CollectSeconds).SetEase(Ease.InBack).SetTarget(picture)
            .OnComplete(m_Switches.For(picture.SceneObject, false));
        SoundManager.Instance.PlaySFX(GameClips.LullabyNote(s_Melody[m_Sung % s_Melody.Length]), k_NoteVolume);
        m_Sung++;
        SleepGame.RaiseOnCollected(true);
        GameConfig.Instance.Haptics.PlaySingCorrectButton();
        m_CollidedImage = null;
    }

    private void onCollected(bool i_IsGood)
    {
        if (m_IsHandActive || !m_HandTutorial.SceneObject.ActiveSelf)
        {
            return;
        }
        DefaultTween disappear = GameConfig.Instance.GamePlay.DefaultDisappearTween;
        m_HandTutorial.TweenScale(0f, disappear.Duration).SetEase(disappear.Easing).SetTarget(m_HandTutorial)
            .OnComplete(m_Switches.For(m_HandTutorial.SceneObject, false));
    }
}
