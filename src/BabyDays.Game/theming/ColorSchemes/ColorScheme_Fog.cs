/*
 * Holds one theme's fog values and writes them to the render settings of whichever scene is
 * current when the theme is applied.
 */
using BabyDays.Game.Frame;
using BabyDays.Platform;
using BabyDays.Platform.Rendering;

namespace VarnelSDKSlim.ColorSchemes;

public class ColorScheme_Fog : ColorScheme_Section
{
    public const string SectionName = "Fog";

    public bool Enabled = true;
    public Color Color = new(0.5333334f, 0.9019608f, 1f, 1f);
    public float Start = 50f;
    public float End = 200f;

    public override void ApplyTheme()
    {
        RenderSettings settings = GameContext.Current.Scene.RenderSettings;
        // Colour and distances are written even when fog is switched off.
        settings.FogEnabled = Enabled;
        settings.FogColor = Color;
        settings.FogStartDistance = Start;
        settings.FogEndDistance = End;
    }

    public ColorScheme_Fog Copy() => (ColorScheme_Fog)MemberwiseClone();
}
