using System.Numerics;
using BabyDays.Platform.Input;

namespace VarnelSDKSlim;

/// <summary>Screen metrics: resolution, density and physical size, as the input and the QA report read them.</summary>
public sealed class ScreenData
{
    public const float FallbackDPI = 320f;

    private const float CentimetresPerInch = 2.54f;

    private Vector2 m_OriginalRes;
    private float m_OriginalDPI;
    private Vector2 m_FinalRes;
    private Vector2 m_ScreenSizeInch;
    private Vector2 m_ScreenSizeCm;
    private Vector2 m_ScalingVector;

    public float FinalDPI { get; private set; }

    public float Scaling { get; private set; }

    public Vector2 OriginalRes => m_OriginalRes;

    public float OriginalDPI => m_OriginalDPI;

    public Vector2 FinalRes => m_FinalRes;

    public Vector2 ScreenSizeInch => m_ScreenSizeInch;

    public Vector2 ScreenSizeCm => m_ScreenSizeCm;

    public Vector2 ScalingVector => m_ScalingVector;

    public float ScreenDiagonalSizeInches
    {
        get
        {
            CalculateData(false);
            return m_ScreenSizeInch.Length();
        }
    }

    private static ScreenInfo Screen => GameContext.Current.Scene.Screen;

    /// <param name="i_LogData">Kept for callers; the metrics are not logged.</param>
    public void CalculateData(bool i_LogData)
    {
        m_OriginalRes = new Vector2(Screen.Width, Screen.Height);
        m_OriginalDPI = Screen.Dpi;
        // Nothing is rescaled on the desktop; the vector keeps the formulas whole for when something is.
        m_ScalingVector = Vector2.One;
        Scaling = (m_ScalingVector.X + m_ScalingVector.Y) / 2f;
        m_FinalRes = m_ScalingVector * m_OriginalRes;
        FinalDPI = m_OriginalDPI == 0f ? FallbackDPI : m_OriginalDPI * Scaling;
        m_ScreenSizeInch = m_FinalRes / FinalDPI * m_ScalingVector;
        m_ScreenSizeCm = m_ScreenSizeInch * CentimetresPerInch;
    }

    public void CalculateIfScreenChanges()
    {
        if (Vector2.DistanceSquared(m_OriginalRes, new Vector2(Screen.Width, Screen.Height)) >= 1e-10f)
        {
            CalculateData(false);
        }
    }
}
