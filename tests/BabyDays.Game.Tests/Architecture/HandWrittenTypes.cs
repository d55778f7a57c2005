using Mono.Cecil;

namespace BabyDays.Game.Tests.Architecture;

/// <summary>
/// Tells the types a developer wrote from the ones the compiler made (closures, state machines, delegate caches,
/// private implementation details), whose names all start with '&lt;'.
/// </summary>
internal static class HandWrittenTypes
{
    /// <summary>The written type a type belongs to: itself, or the nearest written type declaring it; null for the compiler's own top-level types.</summary>
    public static TypeDefinition? OwnerOf(TypeDefinition i_Type) =>
        IsHandWritten(i_Type) ? i_Type : i_Type.DeclaringType is { } outer ? OwnerOf(outer) : null;

    /// <summary>Whether a developer wrote the type: neither it nor a type declaring it was made by the compiler.</summary>
    public static bool IsHandWritten(TypeDefinition i_Type) =>
        !i_Type.Name.StartsWith('<') && (i_Type.DeclaringType is not { } outer || IsHandWritten(outer));

    /// <summary>The name as written in C#, outer types first: `MiniGameVariablesEditor.DiaperChangeGameVariables`.</summary>
    public static string NameOf(TypeDefinition i_Type) =>
        i_Type.DeclaringType is { } outer ? $"{NameOf(outer)}.{PlainNameOf(i_Type)}" : PlainNameOf(i_Type);

    /// <summary>The name without its generic arity: `Singleton` for `Singleton`1`.</summary>
    public static string PlainNameOf(TypeDefinition i_Type)
    {
        int arity = i_Type.Name.IndexOf('`');
        return arity < 0 ? i_Type.Name : i_Type.Name[..arity];
    }
}
