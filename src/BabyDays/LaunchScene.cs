namespace BabyDays;

/// <summary>The scene the executable opens with.</summary>
internal enum LaunchScene
{
    /// <summary>The nursery corner the game opens on.</summary>
    First,

    /// <summary>A panel of every interface widget, for looking at the toolkit.</summary>
    Widgets,
}
