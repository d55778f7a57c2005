/*
 * Displays one collectable's amount on a counter found among its child objects. Awake calls
 * SetRefs to look up the label, icon and move target, and SetCollectableValue relies on those
 * references, so it must come after. Senders read MoveTarget to learn where their icons should
 * fly.
 */
using BabyDays.Platform;
using BabyDays.Platform.UI;

namespace BabyDays.Game.UI;

/// <summary>Shows an amount of one collectable: its label, its icon that pops, and the point icons fly to.</summary>
public class CollectableContainer : Behaviour
{
    public bool m_IsUseTextFormat;
    public bool m_IsHideBigNumbers = true;

    protected Text m_CollectableText = null!;
    protected RectTransform m_CollectableIcon = null!;
    protected RectTransform m_MoveTarget = null!;
    protected Scaler? m_IconScaler;
    protected string m_TextFormat = string.Empty;

    public RectTransform MoveTarget => m_MoveTarget;

    public virtual void SetCollectableValue(int i_Value, bool i_PopAnim)
    {
        // The format is passed by reference because the first formatted call captures the label's
        // authored text, which the amount then overwrites.
        CollectableNumbers.Show(m_CollectableText, i_Value, m_IsUseTextFormat, m_IsHideBigNumbers, ref m_TextFormat);
        if (i_PopAnim && m_IconScaler is not null)
        {
            // Stopping first lets an amount that arrives during a pop start a new one.
            m_IconScaler.StopAnimation();
            m_IconScaler.StartAnimation();
        }
    }

    public virtual void SetRefs()
    {
        m_CollectableText = child("Collectable Text", "CoinText").SceneObject.GetComponent<Text>()!;
        m_CollectableIcon = child("Collectable Icon", "CoinIcon");
        m_MoveTarget = child("Collectable Move Target", "CoinMoveTarget");
        // The only optional part: without a Scaler the value still updates, just with no pop.
        m_IconScaler = m_CollectableIcon.SceneObject.GetComponent<Scaler>();
    }

    protected override void Awake() => SetRefs();

    /// <summary>
    /// Tries the current name, then the legacy one, and throws naming both if neither exists.
    /// </summary>
    private RectTransform child(string i_Name, string i_LegacyName) =>
        (RectTransform?)(Transform.FindDeepChild(i_Name) ?? Transform.FindDeepChild(i_LegacyName))
        ?? throw new InvalidOperationException($"the counter '{SceneObject.Name}' has no '{i_Name}' or '{i_LegacyName}'");
}
