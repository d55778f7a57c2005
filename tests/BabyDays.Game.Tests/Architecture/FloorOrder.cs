namespace BabyDays.Game.Tests.Architecture;

/// <summary>
/// The floors of a project, lowest first: each top folder is a floor and its sub-folders share it.
/// Files at the project's root compose the whole and count as the top floor.
/// </summary>
internal sealed class FloorOrder(params string[] i_FloorsLowestFirst)
{
    /// <summary>The floor's height, 0 for the lowest; null for a folder that is no floor.</summary>
    public int? HeightOf(string i_Folder)
    {
        if (i_Folder.Length == 0)
        {
            return i_FloorsLowestFirst.Length - 1;
        }
        int height = Array.IndexOf(i_FloorsLowestFirst, i_Folder.Split('/')[0]);
        return height < 0 ? null : height;
    }
}
