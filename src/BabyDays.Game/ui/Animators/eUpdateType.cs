namespace BabyDays.Game.UI;

/// <summary>Which step of the frame a frame-driven animator moves in.</summary>
public enum eUpdateType
{
    EachFrame = 0,
    EachPhysicsStep = 1,
    AfterFrame = 2,
}
