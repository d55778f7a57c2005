using System.Numerics;
using BabyDays.Platform;
using BabyDays.Platform.UI;

namespace VarnelSDKSlim;

/// <summary>
/// Swings every screen canvas sideways and back for the desktop's haptics. One swing runs at a
/// time: a new one first puts the screens back at rest, so overlapping haptics never walk them
/// away. It animates by hand rather than by tweens, because loop haptics nudge several times a
/// second and must allocate nothing.
/// </summary>
public class ScreenNudger : Behaviour
{
    public const string ObjectName = "Screen Nudge";

    /// <summary>Half swings in one nudge: out, back past the middle, and out again, fading.</summary>
    private const int k_HalfSwings = 6;

    private readonly List<Canvas> m_Canvases = [];
    private readonly List<Vector2> m_RestPositions = [];
    private float m_Strength;
    private float m_Duration;
    private float m_Elapsed;
    private bool m_IsSwinging;

    public void Nudge(float i_Strength, float i_Duration)
    {
        putBack();
        Canvas.CollectScreenSpace(Scene, m_Canvases);
        m_RestPositions.Clear();
        foreach (Canvas canvas in m_Canvases)
        {
            m_RestPositions.Add(canvas.SceneObject.RectTransform.AnchoredPosition);
        }
        m_Strength = i_Strength;
        m_Duration = i_Duration;
        m_Elapsed = 0f;
        m_IsSwinging = true;
    }

    protected override void LateUpdate()
    {
        if (!m_IsSwinging)
        {
            return;
        }
        m_Elapsed += Scene.Time.UnscaledDeltaTime;
        if (m_Elapsed >= m_Duration)
        {
            putBack();
            return;
        }
        float t = m_Elapsed / m_Duration;
        place(m_Strength * MathF.Sin(t * k_HalfSwings * MathF.PI) * (1f - t));
    }

    protected override void OnDisable() => putBack();

    private void putBack()
    {
        if (m_IsSwinging)
        {
            place(0f);
            m_IsSwinging = false;
        }
    }

    private void place(float i_Offset)
    {
        for (int i = 0; i < m_Canvases.Count; i++)
        {
            if (!m_Canvases[i].IsDestroyed)
            {
                m_Canvases[i].SceneObject.RectTransform.AnchoredPosition = m_RestPositions[i] + new Vector2(i_Offset, 0f);
            }
        }
    }
}
