namespace VarnelSDKSlim;

/// <summary>When the rate-us popup is offered: as a level loads or as it completes.</summary>
public enum ePopupMode
{
    LevelLoad = 1,
    LevelComplete = 2,
}
