namespace VarnelSDKSlim;

/// <summary>The scene tags the minigames' triggers look for; a tag is the value's name.</summary>
public enum eTags
{
    TrashCan = 0,
    Diaper = 1,
    Obstacle = 2,
    Finish = 3,
    Carpet = 4,
    PieceTarget = 5,
    GoodGate = 6,
    BadGate = 7,
    Positive = 8,
    Negative = 9,
}
