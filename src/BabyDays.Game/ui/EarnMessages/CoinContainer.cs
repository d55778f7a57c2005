/*
 * Shows a coin amount in a label and can pop the icon beside it. Awake finds the label, icon and
 * move target by child name through SetRefs, so SetCoins and PopAnim rely on it having run. Coins
 * in flight use the move target as their destination.
 */
using BabyDays.Platform;
using BabyDays.Platform.UI;

namespace BabyDays.Game.UI;

/// <summary>The legacy coin counter: the balance in full, the icon that pops, and the point coins fly to.</summary>
public class CoinContainer : Behaviour
{
    public const string CoinTextName = "CoinText";
    public const string CoinIconName = "CoinIcon";
    public const string CoinMoveTargetName = "CoinMoveTarget";

    public bool m_IsUseTextFormat;

    protected Text m_CoinText = null!;
    protected RectTransform m_CoinIcon = null!;
    protected RectTransform m_CoinMoveTarget = null!;
    protected Scaler? m_IconScaler;
    /// <summary>
    /// Handed by reference to CollectableNumbers.Show, so the text it settles on is kept between
    /// calls.
    /// </summary>
    protected string m_TextFormat = string.Empty;

    public RectTransform CoinMoveTarget => m_CoinMoveTarget;

    /// <summary>These labels never abbreviate.</summary>
    public void SetCoins(int i_Value, bool i_PopAnim)
    {
        CollectableNumbers.Show(m_CoinText, i_Value, m_IsUseTextFormat, false, ref m_TextFormat);
        if (i_PopAnim)
        {
            PopAnim();
        }
    }

    public void PopAnim()
    {
        // Stopping first lets a pop requested during another start over; an icon without a Scaler
        // does not pop.
        m_IconScaler?.StopAnimation();
        m_IconScaler?.StartAnimation();
    }

    public virtual void SetRefs()
    {
        m_CoinText = child(CoinTextName).SceneObject.GetComponent<Text>()!;
        m_CoinIcon = child(CoinIconName);
        m_CoinMoveTarget = child(CoinMoveTargetName);
        m_IconScaler = m_CoinIcon.SceneObject.GetComponent<Scaler>();
    }

    protected override void Awake() => SetRefs();

    /// <summary>
    /// A missing child throws here, naming the counter and the child, instead of failing later on a
    /// null.
    /// </summary>
    private RectTransform child(string i_Name) =>
        (RectTransform?)Transform.FindDeepChild(i_Name) ?? throw new InvalidOperationException($"the coin counter '{SceneObject.Name}' has no '{i_Name}'");
}
