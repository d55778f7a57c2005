using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using BabyDays.Platform;

namespace BabyDays.Game.Frame;

/// <summary>
/// How GameConfig.json is read: public fields by their exact names, strictly. Unknown fields,
/// repeated fields, nulls and values of the wrong JSON type are errors; comments are allowed so
/// the file can explain itself.
/// </summary>
internal static class GameConfigJson
{
    public static JsonDocumentOptions DocumentOptions { get; } = new() { CommentHandling = JsonCommentHandling.Skip };

    public static JsonSerializerOptions SerializerOptions { get; } = CreateSerializerOptions();

    /// <summary>Scene objects (the debug overlay templates) belong to the scene, not to the file.</summary>
    public static bool IsSceneReference(Type i_Type) => typeof(SceneObject).IsAssignableFrom(i_Type);

    private static JsonSerializerOptions CreateSerializerOptions()
    {
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
            RespectNullableAnnotations = true,
            AllowDuplicateProperties = false,
            ReadCommentHandling = JsonCommentHandling.Skip,
            TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { KeepFileMembersOnly } },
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

    private static void KeepFileMembersOnly(JsonTypeInfo i_TypeInfo)
    {
        if (i_TypeInfo.Kind != JsonTypeInfoKind.Object)
        {
            return;
        }
        for (int i = i_TypeInfo.Properties.Count - 1; i >= 0; i--)
        {
            // Properties are computed views of the fields (DebugMode and the like), never written in the file.
            JsonPropertyInfo member = i_TypeInfo.Properties[i];
            if (member.AttributeProvider is PropertyInfo || IsSceneReference(member.PropertyType))
            {
                i_TypeInfo.Properties.RemoveAt(i);
            }
        }
    }
}
