/*
 * Collects one level's measurements and messages in separate entry lists, and folds a repeat play
 * into them by appending the other play's entries after its own. Playing time is the exception: it
 * is treated as a single value, read from the first entry.
 */
using System.Globalization;

namespace VarnelSDKSlim.QAReport;

/// <summary>Everything recorded while one level played.</summary>
public class QA_LevelInfo
{
    public QA_LevelDataEntries TimePlaying = new();
    public QA_LevelDataEntries Warnings = new();
    public QA_LevelDataEntries Errors = new();
    public QA_LevelDataEntries FPS = new();
    public QA_LevelDataEntries Batches = new();
    public QA_LevelDataEntries SetPassCalls = new();
    public QA_LevelDataEntries Triangles = new();
    public QA_LevelDataEntries SystemMemory = new();
    public QA_LevelDataEntries GC = new();

    /// <summary>Another play of the same level: the longer playing time stays, every other list takes the newcomer's entries.</summary>
    public void Merge(QA_LevelInfo i_Other)
    {
        // Strictly greater, so a tie keeps the current entry: 30 replaces 12.5, but 12.5 against
        // 12.5 changes nothing.
        if (seconds(i_Other.TimePlaying) > seconds(TimePlaying))
        {
            TimePlaying.SetUniqueEntry(i_Other.TimePlaying.FirstEntry);
        }
        Warnings.Merge(i_Other.Warnings);
        Errors.Merge(i_Other.Errors);
        FPS.Merge(i_Other.FPS);
        Batches.Merge(i_Other.Batches);
        SetPassCalls.Merge(i_Other.SetPassCalls);
        Triangles.Merge(i_Other.Triangles);
        SystemMemory.Merge(i_Other.SystemMemory);
        GC.Merge(i_Other.GC);
    }

    /// <summary>
    /// An empty list or unparsable text counts as 0, so a play without a time never replaces one.
    /// </summary>
    private static float seconds(QA_LevelDataEntries i_Time) =>
        float.TryParse(i_Time.FirstEntry.Value, NumberStyles.Float, CultureInfo.InvariantCulture, out float value) ? value : 0f;
}
