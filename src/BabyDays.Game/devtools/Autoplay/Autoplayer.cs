using System.Collections;
using BabyDays.Platform;
using BabyDays.Platform.Host;
using BabyDays.Platform.UI;
using VarnelSDKSlim;

namespace BabyDays.Game;

/// <summary>
/// Plays the game by itself through a scripted pointer: starts each day from the welcome screen,
/// plays each minigame with its driver (or taps its next-stage button when it has none) once its
/// screen is up, and takes the reward at the end of the day.
/// </summary>
public class Autoplayer : Behaviour
{
    public const string ObjectName = "Autoplayer";

    /// <summary>A beat between taps, as a person leaves one, so fades have started before the next look.</summary>
    private const float k_TapPause = 0.35f;

    /// <summary>Menu buttons the bot taps when they are fully shown, in this order of preference.</summary>
    private static readonly string[] s_MenuButtons = [Screen_Welcome.TapToStartName];

    private AutoplayPointer m_Pointer = null!;
    private Coroutine? m_Driver;
    private int m_Stage;
    private int m_PlayedStage = -1;
    private float m_Wait;

    public static Autoplayer AddTo(Scene i_Scene, ScriptedInput i_Input)
    {
        Autoplayer player = i_Scene.CreateObject(ObjectName).AddComponent<Autoplayer>();
        player.m_Pointer = new AutoplayPointer(i_Scene, i_Input);
        return player;
    }

    protected override void OnEnable()
    {
        LevelManager.OnMiniGameStarted += onMiniGameStarted;
        GameManagerBase.OnGameReset += stopDriver;
    }

    protected override void OnDisable()
    {
        LevelManager.OnMiniGameStarted -= onMiniGameStarted;
        GameManagerBase.OnGameReset -= stopDriver;
        stopDriver();
    }

    protected override void Update()
    {
        if (m_Driver is not null)
        {
            return;
        }
        if (m_Pointer.IsDown)
        {
            m_Pointer.Release();
            m_Wait = k_TapPause;
            return;
        }
        m_Wait -= Scene.Time.UnscaledDeltaTime;
        if (m_Wait <= 0f && !tryPlayMiniGame())
        {
            tryTapMenuButton();
        }
    }

    /// <summary>Once per minigame, when its screen has faded fully in.</summary>
    private bool tryPlayMiniGame()
    {
        if (m_PlayedStage == m_Stage || LevelManager.IsInstanceNull)
        {
            return false;
        }
        eMiniGames game = LevelManager.Instance.ActiveMiniGame;
        MinigameScreenBase screen = Scene.FindObjectOfType<MinigameHUDs>(includeInactive: true)!.m_MiniGameHUDs[game];
        if (!LevelManager.Instance.MiniGames[game].SceneObject.ActiveInHierarchy || !isShown(screen.SceneObject))
        {
            return false;
        }
        m_PlayedStage = m_Stage;
        if (AutoplayDrivers.For(game) is MinigameAutoplay driver)
        {
            m_Driver = StartCoroutine(drive(driver.Play(m_Pointer)));
        }
        else if (screen.Transform.FindDeepChild(MinigameHudSceneBuilder.NextStageName) is Transform next)
        {
            tap(next.SceneObject);
        }
        return true;
    }

    private void tryTapMenuButton()
    {
        foreach (string name in s_MenuButtons)
        {
            if (Scene.Find(name) is SceneObject button && isShown(button) && (button.GetComponent<Button>()?.IsInteractable() ?? true))
            {
                tap(button);
                return;
            }
        }
    }

    /// <summary>Runs a driver to its end, then lifts the finger it may have left down.</summary>
    private IEnumerator drive(IEnumerator i_Routine)
    {
        while (i_Routine.MoveNext())
        {
            yield return i_Routine.Current;
        }
        m_Pointer.Release();
        m_Driver = null;
    }

    private void tap(SceneObject i_Target) => m_Pointer.Press(m_Pointer.ScreenPointOf(i_Target));

    private void onMiniGameStarted(eMiniGames i_MiniGame)
    {
        stopDriver();
        m_Stage += 1;
    }

    private void stopDriver()
    {
        StopCoroutine(m_Driver);
        m_Driver = null;
        m_Pointer?.Release();
    }

    private static bool isShown(SceneObject i_Object) =>
        i_Object.ActiveInHierarchy && CanvasGroup.StateAt(i_Object.Transform) is { Alpha: > 0.99f, Interactable: true };
}
