using BabyDays.Platform.UI;
using BabyDays.Platform.Video;

namespace BabyDays.Platform.Services.Mediation;

/// <summary>
/// The full-screen spot of the house network: the art under <see cref="Root"/> with its clip playing, the seconds left,
/// a skip button while they run and a close button once the spot has been watched. Real time
/// counts, so a paused or slowed game still lets the player out.
/// </summary>
public class HouseSpotStage : Behaviour, IHouseSpotScreen
{
    public const float DefaultWatchSeconds = 5f;

    public SceneObject Root = null!;

    /// <summary>Shown while the watch time runs; holds <see cref="Countdown"/>.</summary>
    public SceneObject Clock = null!;
    public Text Countdown = null!;
    public Button CloseButton = null!;
    public Button SkipButton = null!;
    public float WatchSeconds = DefaultWatchSeconds;

    /// <summary>Plays while the spot shows, from its start each time; optional.</summary>
    public VideoPlayer? Clip;

    private Action<bool>? m_OnClosed;
    private float m_SecondsLeft;
    private int m_ShownSeconds = -1;

    public bool IsPresenting => m_OnClosed is not null;

    /// <summary>Wires the buttons; the builder calls it once the parts exist.</summary>
    public void SetRefs(SceneObject i_Root, SceneObject i_Clock, Text i_Countdown, Button i_CloseButton, Button i_SkipButton)
    {
        Root = i_Root;
        Clock = i_Clock;
        Countdown = i_Countdown;
        CloseButton = i_CloseButton;
        SkipButton = i_SkipButton;
        CloseButton.OnClick.AddListener(() => finish(true));
        SkipButton.OnClick.AddListener(() => finish(false));
        Root.SetActive(false);
    }

    public void Present(AdFormat i_Format, Action<bool> i_OnClosed)
    {
        // A second request while one spot shows cannot be served; the first one keeps the screen.
        if (IsPresenting)
        {
            return;
        }
        m_OnClosed = i_OnClosed;
        m_SecondsLeft = WatchSeconds;
        m_ShownSeconds = -1;
        Root.SetActive(true);
        Clip?.Play();
        showWatched(false);
        showSecondsLeft();
    }

    protected internal override void Update()
    {
        if (!IsPresenting || m_SecondsLeft <= 0f)
        {
            return;
        }
        m_SecondsLeft -= Scene.Time.UnscaledDeltaTime;
        if (m_SecondsLeft <= 0f)
        {
            showWatched(true);
            return;
        }
        showSecondsLeft();
    }

    private void showSecondsLeft()
    {
        int seconds = (int)MathF.Ceiling(m_SecondsLeft);
        if (seconds != m_ShownSeconds)
        {
            m_ShownSeconds = seconds;
            Countdown.SetNumber(seconds);
        }
    }

    private void showWatched(bool i_Watched)
    {
        CloseButton.SceneObject.SetActive(i_Watched);
        SkipButton.SceneObject.SetActive(!i_Watched);
        Clock.SetActive(!i_Watched);
    }

    private void finish(bool i_Watched)
    {
        Action<bool>? closed = m_OnClosed;
        if (closed is null)
        {
            return;
        }
        m_OnClosed = null;
        Clip?.Stop();
        Root.SetActive(false);
        closed(i_Watched && m_SecondsLeft <= 0f);
    }
}
