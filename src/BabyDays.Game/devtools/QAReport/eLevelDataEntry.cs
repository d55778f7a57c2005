/*
 * Tells entry kinds apart; the explicit numbers survive reordering the names.
 */
namespace VarnelSDKSlim.QAReport;

public enum eLevelDataEntry
{
    SingleEntry = 0,
    Messages = 1,
    Values = 2,
}
