namespace BabyDays.Game.Tests.Architecture;

/// <summary>An upward use accepted on purpose, named as the report names its types.</summary>
internal sealed record AllowedUpwardUse(string User, string Used, string Reason);
