using System.Text.Json.Serialization;
using BabyDays.Game.Frame;
using BabyDays.Game.UI;
using BabyDays.Platform.Tweening;

namespace BabyDays.Game.Content;

/// <summary>
/// The members of every configuration group, generated at build time, so the file is read without
/// reflection and the trimmed game keeps what it reads. Nested records that share a short name get
/// a name of their own here.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(GameConfig))]
// The reader explains a refused curve key by the key's fields.
[JsonSerializable(typeof(Keyframe))]
[JsonSerializable(typeof(AnimationData.SendAnimData.eAnimMode), TypeInfoPropertyName = "SendAnimMode")]
[JsonSerializable(typeof(AnimationData.SendAnimData.LinearAnimData), TypeInfoPropertyName = "SendLinearAnimData")]
[JsonSerializable(typeof(AnimationData.SendAnimData.BurstAnimData), TypeInfoPropertyName = "SendBurstAnimData")]
[JsonSerializable(typeof(AnimationData.ReceiveAnimData.eAnimMode), TypeInfoPropertyName = "ReceiveAnimMode")]
[JsonSerializable(typeof(AnimationData.ReceiveAnimData.BurstAnimData), TypeInfoPropertyName = "ReceiveBurstAnimData")]
[JsonSerializable(typeof(AnimationData.EarnMessageAnimData.eAnimMode), TypeInfoPropertyName = "EarnMessageAnimMode")]
[JsonSerializable(typeof(EarnObjectUIAnimData.LinearAnimData), TypeInfoPropertyName = "EarnObjectLinearAnimData")]
[JsonSerializable(typeof(EarnObjectUIAnimData.BurstAnimData), TypeInfoPropertyName = "EarnObjectBurstAnimData")]
internal sealed partial class GameConfigJsonContext : JsonSerializerContext;
