namespace VarnelSDKSlim.QAReport;

/// <summary>The levels' records by stored level number, written as the two parallel lists.</summary>
public class DictionaryLevelNumberLevelInfo : SerializedDictionary<int, QA_LevelInfo>
{
}
