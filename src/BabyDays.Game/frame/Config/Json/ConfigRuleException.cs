using System.Text.Json;

namespace BabyDays.Game.Frame;

/// <summary>
/// A value the reader understood but that breaks one of the file's rules. The serializer rethrows
/// it with the JSON path filled in, so the loader can point at the value.
/// </summary>
internal sealed class ConfigRuleException(string i_Rule, bool i_NamesTheValue = false) : JsonException(i_Rule)
{
    /// <summary>The rule already quotes the offending text (dictionary keys), so no "got …" is added.</summary>
    public bool NamesTheValue { get; } = i_NamesTheValue;
}
