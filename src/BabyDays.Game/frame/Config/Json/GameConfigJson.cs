using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace BabyDays.Game.Frame;

/// <summary>
/// How GameConfig.json is read: public fields by their exact names, strictly. Unknown fields,
/// repeated fields, nulls and values of the wrong JSON type are errors; comments are allowed so
/// the file can explain itself.
/// <para>
/// The members come from metadata generated at build time (no reflection, so a trimmed game reads
/// the same file); the game that knows every group hands it in.
/// </para>
/// </summary>
public sealed class GameConfigJson
{
    public GameConfigJson(IJsonTypeInfoResolver i_Metadata)
    {
        SerializerOptions = CreateSerializerOptions(i_Metadata);
        Root = (JsonTypeInfo<GameConfig>)SerializerOptions.GetTypeInfo(typeof(GameConfig));
    }

    public static JsonDocumentOptions DocumentOptions { get; } = new() { CommentHandling = JsonCommentHandling.Skip };

    public JsonSerializerOptions SerializerOptions { get; }

    internal JsonTypeInfo<GameConfig> Root { get; }

    private static JsonSerializerOptions CreateSerializerOptions(IJsonTypeInfoResolver i_Metadata)
    {
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
            RespectNullableAnnotations = true,
            AllowDuplicateProperties = false,
            ReadCommentHandling = JsonCommentHandling.Skip,
            TypeInfoResolver = i_Metadata.WithAddedModifier(KeepFieldsOnly),
        };
        options.Converters.Add(new StrictEnumConverterFactory());
        options.Converters.Add(new FiniteFloatJsonConverter());
        options.Converters.Add(new BoundedStringJsonConverter());
        options.Converters.Add(new ColorJsonConverter());
        options.Converters.Add(new Vector2JsonConverter());
        options.Converters.Add(new Vector3JsonConverter());
        options.Converters.Add(new Vector4JsonConverter());
        options.Converters.Add(new Vector2IntJsonConverter());
        options.Converters.Add(new AnimationCurveJsonConverter());
        options.MakeReadOnly();
        return options;
    }

    // Only fields are written in the file: properties are computed views of them (DebugMode and the
    // like), and ignored members (the overlay templates) belong to the scene.
    private static void KeepFieldsOnly(JsonTypeInfo i_TypeInfo)
    {
        if (i_TypeInfo.Kind != JsonTypeInfoKind.Object)
        {
            return;
        }
        for (int i = i_TypeInfo.Properties.Count - 1; i >= 0; i--)
        {
            if (i_TypeInfo.Properties[i].AttributeProvider is not FieldInfo)
            {
                i_TypeInfo.Properties.RemoveAt(i);
            }
        }
    }
}
