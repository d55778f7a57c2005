using Mono.Cecil;

namespace BabyDays.Game.Tests.Architecture;

/// <summary>
/// Checks that the written types of an assembly use only types on their own floor or below it.
/// Compiler-made types answer for the written type that declares them.
/// </summary>
internal sealed class FloorChecker(TypePlacer i_Placer, FloorOrder i_Floors, IReadOnlyCollection<AllowedUpwardUse> i_Allowed)
{
    /// <summary>One line per written type that no folder or no floor holds.</summary>
    public IReadOnlyList<string> UnplacedTypes(IEnumerable<TypeDefinition> i_Types) =>
        [.. i_Types
            .Where(HandWrittenTypes.IsHandWritten)
            .Where(type => HeightOf(type) is null)
            .Select(DescribeUnplaced)
            .Order(StringComparer.Ordinal)];

    /// <summary>One line per pair of types where the user sits below the type it uses, among the given types only.</summary>
    public IReadOnlyList<string> UpwardUses(IEnumerable<TypeDefinition> i_Types)
    {
        HashSet<TypeDefinition> checkedTypes = [.. i_Types];
        return [.. checkedTypes
            .SelectMany(user => TypeUses.Of(user).Where(checkedTypes.Contains).Select(used => WrittenPair(user, used)))
            .OfType<(TypeDefinition User, TypeDefinition Used)>()
            .Where(use => IsUpward(use) && !IsAllowed(use))
            .Select(Describe)
            .Distinct()
            .Order(StringComparer.Ordinal)];
    }

    private static (TypeDefinition User, TypeDefinition Used)? WrittenPair(TypeDefinition i_User, TypeDefinition i_Used) =>
        (HandWrittenTypes.OwnerOf(i_User), HandWrittenTypes.OwnerOf(i_Used)) is ({ } user, { } used) ? (user, used) : null;

    // Types with no floor are reported by UnplacedTypes, not here.
    private bool IsUpward((TypeDefinition User, TypeDefinition Used) i_Use) =>
        HeightOf(i_Use.User) < HeightOf(i_Use.Used);

    private bool IsAllowed((TypeDefinition User, TypeDefinition Used) i_Use) =>
        i_Allowed.Any(allowed => allowed.User == HandWrittenTypes.NameOf(i_Use.User) && allowed.Used == HandWrittenTypes.NameOf(i_Use.Used));

    private int? HeightOf(TypeDefinition i_Type) =>
        i_Placer.FolderOf(i_Type) is { } folder ? i_Floors.HeightOf(folder) : null;

    private string Describe((TypeDefinition User, TypeDefinition Used) i_Use) =>
        $"{i_Placer.FolderOf(i_Use.User)}: {HandWrittenTypes.NameOf(i_Use.User)} uses {i_Placer.FolderOf(i_Use.Used)}: {HandWrittenTypes.NameOf(i_Use.Used)}";

    private string DescribeUnplaced(TypeDefinition i_Type) =>
        i_Placer.FolderOf(i_Type) is { } folder
            ? $"{folder}: {HandWrittenTypes.NameOf(i_Type)} sits in a folder that is no floor"
            : $"{HandWrittenTypes.NameOf(i_Type)}: no source file places it";
}
