namespace VarnelSDKSlim;

/// <summary>How serious a message of the game's log is.</summary>
public enum eLogType
{
    Log = 0,
    Warning = 1,
    Error = 2,
}
