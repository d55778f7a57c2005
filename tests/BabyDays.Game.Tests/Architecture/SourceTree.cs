namespace BabyDays.Game.Tests.Architecture;

/// <summary>
/// The source files of one project in the repository, addressed by their folder relative to the project
/// (`frame/Config`; the empty string for the project's own folder). Build output does not count as source.
/// </summary>
internal sealed class SourceTree
{
    private readonly string m_ProjectMarker;
    private readonly ILookup<string, string> m_FoldersByFileName;

    public SourceTree(string i_ProjectPath)
    {
        m_ProjectMarker = "/" + i_ProjectPath.Trim('/') + "/";
        m_FoldersByFileName = Directory
            .EnumerateFiles(Path.Combine(RepositoryRoot(), i_ProjectPath), "*.cs", SearchOption.AllDirectories)
            .Select(FolderOf)
            .OfType<(string Folder, string FileName)>()
            .ToLookup(file => file.FileName, file => file.Folder);
    }

    /// <summary>The folder of a source file given by its full path, or null when the file is not the project's source.</summary>
    public string? FolderOfFile(string i_Path) => FolderOf(i_Path)?.Folder;

    /// <summary>The folders holding a source file of this name.</summary>
    public IReadOnlyList<string> FoldersOfFileNamed(string i_FileName) => [.. m_FoldersByFileName[i_FileName]];

    private (string Folder, string FileName)? FolderOf(string i_Path)
    {
        // Paths are matched from the project's own folder on, so builds with mapped source paths read the same.
        string path = i_Path.Replace('\\', '/');
        int start = path.LastIndexOf(m_ProjectMarker, StringComparison.Ordinal);
        if (start < 0)
        {
            return null;
        }
        string relative = path[(start + m_ProjectMarker.Length)..];
        int slash = relative.LastIndexOf('/');
        string folder = slash < 0 ? "" : relative[..slash];
        return IsBuildOutput(folder) ? null : (folder, relative[(slash + 1)..]);
    }

    private static bool IsBuildOutput(string i_Folder) =>
        i_Folder.Split('/')[0] is "obj" or "bin";

    private static string RepositoryRoot()
    {
        DirectoryInfo? folder = new(AppContext.BaseDirectory);
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "BabyDays.slnx")))
        {
            folder = folder.Parent;
        }
        return folder?.FullName ?? throw new InvalidOperationException($"no BabyDays.slnx above {AppContext.BaseDirectory}");
    }
}
