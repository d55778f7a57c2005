using System.Numerics;
using BabyDays.Platform;
using VarnelSDKSlim;

namespace BabyDays.Game.DayFlow;

/// <summary>Shows one of several model variants, drawn anew each time it is switched on.</summary>
public class ModelSwitch : Behaviour
{
    public List<SceneObject> m_Models = [];
    public Vector3 m_Size = Vector3.One;

    /// <summary>Run by the scene builder once the variants are in place.</summary>
    public void SetRef() => m_Size = Transform.LocalScale;

    protected override void OnEnable()
    {
        int chosen = GameContext.Current.Random.Next(0, m_Models.Count);
        for (int i = 0; i < m_Models.Count; i++)
        {
            m_Models[i].SetActive(i == chosen);
        }
        Transform.LocalScale = m_Size;
    }
}
