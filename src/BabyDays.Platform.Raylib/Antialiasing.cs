namespace BabyDays.Platform.Raylib;

/// <summary>How the window smooths edges.</summary>
public enum Antialiasing
{
    /// <summary>4× multisampling on a hardware GPU; none on a software renderer, where it costs a large share of every frame.</summary>
    Auto,

    /// <summary>4× multisampling whatever the driver.</summary>
    Multisample,

    /// <summary>Hard edges, the cheapest frame.</summary>
    Off,
}
