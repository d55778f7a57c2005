using System.Numerics;
using BabyDays.Platform;

namespace BabyDays.Game.Minigames;

/// <summary>Lays out a square push-pop board: <see cref="m_Size"/> rows of as many bubbles, evenly spaced from a corner.</summary>
public sealed class PopBoardCreator(int i_Size, float i_PositionDifference, Vector3 i_StartingPoint)
{
    public int m_Size = i_Size;
    public float m_PositionDifference = i_PositionDifference;
    public Vector3 m_StartingPoint = i_StartingPoint;

    /// <summary>Where the bubble in row <paramref name="i_Row"/> and column <paramref name="i_Column"/> sits, in the board's space.</summary>
    public Vector3 PositionOf(int i_Row, int i_Column) =>
        new(m_StartingPoint.X + m_PositionDifference * i_Column, m_StartingPoint.Y + m_PositionDifference * i_Row, m_StartingPoint.Z);

    /// <summary>Every bubble under <paramref name="i_Board"/>, row by row; <paramref name="i_MakeBubble"/> dresses each placed object.</summary>
    public Pop[] CreateBoard(Transform i_Board, Func<SceneObject, Pop> i_MakeBubble)
    {
        var pops = new Pop[m_Size * m_Size];
        for (int row = 0; row < m_Size; row++)
        {
            for (int column = 0; column < m_Size; column++)
            {
                SceneObject bubble = i_Board.Scene.CreateObject($"Bubble {row} {column}", i_Board);
                bubble.Transform.LocalPosition = PositionOf(row, column);
                pops[row * m_Size + column] = i_MakeBubble(bubble);
            }
        }
        return pops;
    }
}
