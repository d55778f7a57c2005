namespace BabyDays.Platform.Prefs;

/// <summary>The type a value was stored with. The numbers are written to disk: never renumber.</summary>
internal enum PreferenceKind
{
    None = 0,
    Int = 1,
    Float = 2,
    String = 3,
}
