using System.Numerics;
using BabyDays.Platform;
using BabyDays.Platform.Tweening;
using BabyDays.Platform.UI;

namespace BabyDays.Game.Minigames;

/// <summary>
/// The row of trash icons: each tap fills the next one; in the throws the icon of the piece in
/// the hand grows, and shrinks back after its throw, staying filled only if the piece went in.
/// The throwing hint shows from the first throw to the last.
/// </summary>
public class TrashCollectHUD : MinigameScreenBase
{
    public const string IconName = "Trash Icon";
    public const string TutorialName = "Throw Tutorial";

    public const float FocusScale = 1.25f;
    public const float FocusSeconds = 0.2f;

    public List<Image> m_TrashIcons = [];
    public Sprite m_CorrectSprite = null!;
    public Sprite m_WrongSprite = null!;
    public Transform m_Tutorial = null!;

    private int m_TrashIndex;
    private bool m_IsBasket;

    // Handlers made once, so switching on and off subscribes without making a delegate each time.
    private Action? m_OnAllTrashCollectedHandler;
    private Action? m_OnNextTrashHandler;
    private Action? m_OnTrashBasketHandler;
    private Action<Trash>? m_OnTrashCollectedHandler;

    /// <summary>The icon in focus.</summary>
    public int TrashIndex => m_TrashIndex;

    /// <summary>The icons are put back to size too: a day cut short may have left one grown.</summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        m_Tutorial.SceneObject.SetActive(false);
        m_TrashIndex = 0;
        m_IsBasket = false;
        foreach (Image icon in m_TrashIcons)
        {
            Scene.Tweens.KillTarget(icon.Transform);
            icon.Sprite = m_WrongSprite;
            icon.Transform.LocalScale = Vector3.One;
        }
        CollectTrashGame.OnTrashBasket += m_OnTrashBasketHandler ??= onTrashBasket;
        CollectTrashGame.OnNextTrash += m_OnNextTrashHandler ??= onNextTrash;
        CollectTrashGame.OnAllTrashCollected += m_OnAllTrashCollectedHandler ??= onAllTrashCollected;
        CollectTrashGame.OnTrashCollected += m_OnTrashCollectedHandler ??= onTrashCollected;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        CollectTrashGame.OnTrashBasket -= m_OnTrashBasketHandler;
        CollectTrashGame.OnNextTrash -= m_OnNextTrashHandler;
        CollectTrashGame.OnAllTrashCollected -= m_OnAllTrashCollectedHandler;
        CollectTrashGame.OnTrashCollected -= m_OnTrashCollectedHandler;
    }

    /// <summary>Left to right in the order tapped, whichever piece it was.</summary>
    private void onTrashCollected(Trash i_Trash)
    {
        if (m_TrashIndex < m_TrashIcons.Count)
        {
            m_TrashIcons[m_TrashIndex].Sprite = m_CorrectSprite;
        }
        m_TrashIndex += 1;
    }

    private void onAllTrashCollected()
    {
        m_Tutorial.SceneObject.SetActive(true);
        m_TrashIndex = 0;
        focusIcon();
    }

    private void onTrashBasket() => m_IsBasket = true;

    private void onNextTrash()
    {
        m_TrashIndex += 1;
        focusIcon();
        m_IsBasket = false;
    }

    /// <summary>The last throw's icon back to size, emptied if it missed; the next one grown, if there is one.</summary>
    private void focusIcon()
    {
        int previous = m_TrashIndex - 1;
        if (previous >= 0 && previous < m_TrashIcons.Count)
        {
            Image icon = m_TrashIcons[previous];
            icon.Transform.TweenScale(1f, FocusSeconds);
            if (!m_IsBasket)
            {
                icon.Sprite = m_WrongSprite;
            }
        }
        if (m_TrashIndex < m_TrashIcons.Count)
        {
            m_TrashIcons[m_TrashIndex].Transform.TweenScale(FocusScale, FocusSeconds);
        }
    }
}
