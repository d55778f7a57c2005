using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace VarnelSDKSlim;

/// <summary>
/// A block of game data that can arrive as JSON: its public fields are read from and written to
/// JSON text. Text that cannot be read leaves the block exactly as it was.
/// </summary>
public abstract class GameDataRemoteSettingsBase
{
    private readonly JsonSerializerOptions m_Compact;
    private readonly JsonSerializerOptions m_Indented;

    /// <summary>Hears that the values were replaced from JSON.</summary>
    [JsonIgnore]
    public Action? OnValueChangedEditorCallback;

    /// <param name="i_Metadata">The block's members, generated at build time: a JsonSerializerContext that lists the block's type.</param>
    protected GameDataRemoteSettingsBase(IJsonTypeInfoResolver i_Metadata)
    {
        m_Compact = new JsonSerializerOptions { IncludeFields = true, TypeInfoResolver = i_Metadata };
        m_Indented = new JsonSerializerOptions(m_Compact) { WriteIndented = true };
    }

    [JsonIgnore]
    public string SettingsJsonParsedPretty
    {
        get => JsonSerializer.Serialize(this, m_Indented.GetTypeInfo(GetType()));
        set => SetJson(value);
    }

    [JsonIgnore]
    public string SettingsJsonParsedNonPretty => JsonSerializer.Serialize(this, m_Compact.GetTypeInfo(GetType()));

    /// <summary>Fills the block from the game's configuration.</summary>
    public abstract void LoadFromGameConfiguration();

    /// <summary>The configured values, then the JSON over them when there is any.</summary>
    public virtual void Init(string? i_JsonString, Action? i_OnValueChangedCallback)
    {
        OnValueChangedEditorCallback = i_OnValueChangedCallback;
        LoadFromGameConfiguration();
        if (i_JsonString is not null)
        {
            SetJson(i_JsonString);
        }
    }

    /// <summary>Overwrites the fields the text names; the others keep their values. All or nothing.</summary>
    public virtual void SetJson(string i_JsonString)
    {
        var parsed = new List<(JsonPropertyInfo Field, object? Value)>();
        try
        {
            if (JsonNode.Parse(i_JsonString) is not JsonObject fields)
            {
                return;
            }
            foreach (JsonPropertyInfo member in m_Compact.GetTypeInfo(GetType()).Properties)
            {
                // Fields only: the properties are views, and ignored members come without a field.
                if (member.AttributeProvider is FieldInfo && member.Set is not null && fields.TryGetPropertyValue(member.Name, out JsonNode? node))
                {
                    parsed.Add((member, node.Deserialize(m_Compact.GetTypeInfo(member.PropertyType))));
                }
            }
        }
        catch (Exception failure) when (failure is JsonException or NotSupportedException or InvalidOperationException or ArgumentException)
        {
            return;
        }
        foreach ((JsonPropertyInfo field, object? value) in parsed)
        {
            field.Set!(this, value);
        }
        OnValueChangedEditorCallback?.Invoke();
    }
}
