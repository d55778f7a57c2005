namespace BabyDays.Platform.UI;

/// <summary>The colours a control tints its graphic with in each state. Without a highlighted colour, hovering shows the normal one.</summary>
public readonly record struct ColorBlock(Color Normal, Color Pressed, Color Disabled, Color? Highlighted = null)
{
    public static readonly ColorBlock Default = new(Color.White, new Color(0.78f, 0.78f, 0.78f), new Color(0.78f, 0.78f, 0.78f, 0.5f));
}
