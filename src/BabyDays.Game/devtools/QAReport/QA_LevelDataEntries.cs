namespace VarnelSDKSlim.QAReport;

/// <summary>A list of entries of one kind (frame rates, warnings, …).</summary>
public class QA_LevelDataEntries
{
    public List<QA_LevelDataEntry> Entries = [];

    /// <summary>The first entry, or an empty one when there is none.</summary>
    public QA_LevelDataEntry FirstEntry => Entries.Count > 0 ? Entries[0] : new QA_LevelDataEntry(eLevelDataEntry.SingleEntry, "", "", "", "");

    public void AddEntry(QA_LevelDataEntry i_Entry) => Entries.Add(i_Entry);

    public void SetUniqueEntry(QA_LevelDataEntry i_Entry)
    {
        Entries.Clear();
        Entries.Add(i_Entry);
    }

    public void Merge(QA_LevelDataEntries i_Entries) => Entries.AddRange(i_Entries.Entries);
}
