using Mono.Cecil;

namespace BabyDays.Game.Tests.Architecture;

/// <summary>
/// Finds the source folder of a written type: where its methods' code is, else the file named after it,
/// else the folder of the type declaring it.
/// </summary>
internal sealed class TypePlacer(SourceTree i_Source)
{
    private readonly Dictionary<TypeDefinition, string?> m_Folders = [];

    /// <summary>The type's folder, or null when nothing places it.</summary>
    public string? FolderOf(TypeDefinition i_Type)
    {
        if (!m_Folders.TryGetValue(i_Type, out string? folder))
        {
            folder = FolderOfCode(i_Type) ?? FolderOfNamedFile(i_Type) ?? DeclaringFolder(i_Type);
            m_Folders[i_Type] = folder;
        }
        return folder;
    }

    // A type split over files in several folders is placed by the file named after it.
    private string? FolderOfCode(TypeDefinition i_Type) =>
        SingleOrNull(i_Type.Methods
            .Where(method => method.HasBody)
            .SelectMany(method => method.DebugInformation.SequencePoints)
            .Select(point => i_Source.FolderOfFile(point.Document.Url))
            .OfType<string>()
            .Distinct());

    // Enums, interfaces, delegates and field-only types have no code to point at a file.
    private string? FolderOfNamedFile(TypeDefinition i_Type) =>
        SingleOrNull(i_Source.FoldersOfFileNamed(SourceFileNameOf(i_Type)));

    private string? DeclaringFolder(TypeDefinition i_Type) =>
        i_Type.DeclaringType is { } outer ? FolderOf(outer) : null;

    private static string SourceFileNameOf(TypeDefinition i_Type) =>
        i_Type.DeclaringType is { } outer
            ? $"{HandWrittenTypes.PlainNameOf(outer)}.{HandWrittenTypes.PlainNameOf(i_Type)}.cs"
            : $"{HandWrittenTypes.PlainNameOf(i_Type)}.cs";

    private static string? SingleOrNull(IEnumerable<string> i_Folders)
    {
        string[] folders = [.. i_Folders.Take(2)];
        return folders.Length == 1 ? folders[0] : null;
    }
}
