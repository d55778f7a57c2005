namespace VarnelSDKSlim.QAReport;

/// <summary>One measurement or message: its value, when and where it was taken, and for which level.</summary>
public struct QA_LevelDataEntry
{
    public eLevelDataEntry EntryType;
    public string Value;
    public string TimeStamp;
    public string PlayerPos;
    public string LevelID;

    public QA_LevelDataEntry(eLevelDataEntry i_EntryType, string i_Value, string i_TimeStamp, string i_PlayerPos, string i_LevelID)
    {
        EntryType = i_EntryType;
        Value = i_Value;
        TimeStamp = i_TimeStamp;
        PlayerPos = i_PlayerPos;
        LevelID = i_LevelID;
    }
}
