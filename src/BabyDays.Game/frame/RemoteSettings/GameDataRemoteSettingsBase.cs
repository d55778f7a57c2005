using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace VarnelSDKSlim;

/// <summary>
/// A block of game data that can arrive as JSON: its public fields are read from and written to
/// JSON text. Text that cannot be read leaves the block exactly as it was.
/// </summary>
public abstract class GameDataRemoteSettingsBase
{
    private static readonly JsonSerializerOptions s_Compact = new() { IncludeFields = true };
    private static readonly JsonSerializerOptions s_Indented = new() { IncludeFields = true, WriteIndented = true };

    /// <summary>Hears that the values were replaced from JSON.</summary>
    [JsonIgnore]
    public Action? OnValueChangedEditorCallback;

    [JsonIgnore]
    public string SettingsJsonParsedPretty
    {
        get => JsonSerializer.Serialize(this, GetType(), s_Indented);
        set => SetJson(value);
    }

    [JsonIgnore]
    public string SettingsJsonParsedNonPretty => JsonSerializer.Serialize(this, GetType(), s_Compact);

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
        var parsed = new List<(FieldInfo Field, object? Value)>();
        try
        {
            if (JsonNode.Parse(i_JsonString) is not JsonObject fields)
            {
                return;
            }
            foreach (FieldInfo field in GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
            {
                if (field.GetCustomAttribute<JsonIgnoreAttribute>() is null && fields.TryGetPropertyValue(field.Name, out JsonNode? node))
                {
                    parsed.Add((field, node.Deserialize(field.FieldType, s_Compact)));
                }
            }
        }
        catch (Exception failure) when (failure is JsonException or NotSupportedException or InvalidOperationException or ArgumentException)
        {
            return;
        }
        foreach ((FieldInfo field, object? value) in parsed)
        {
            field.SetValue(this, value);
        }
        OnValueChangedEditorCallback?.Invoke();
    }
}
