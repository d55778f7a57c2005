using System.Text.Json.Serialization;
using BabyDays.Game.Frame;
using BabyDays.Platform.Rendering;

namespace VarnelSDKSlim.ColorSchemes;

/// <summary>
/// The game's themes in their order and the one selected. Applying writes a theme into the running scene;
/// the rotation steps through the themes used during the game. All themes share one structure (the same
/// lights, groups, materials and properties in the same order), so every structural edit reaches all of them.
/// </summary>
public partial class ColorSchemeAsset : IJsonOnDeserialized
{
    public List<ColorScheme_Theme> Themes = [];
    public int SelectedThemeID;
    public eEditorMode m_EditorMode = eEditorMode.Artist;

    private ThemeTargets? m_Targets;

    public event Action<ColorScheme_Theme>? OnThemeApplied;

    public event Action<eEditorMode>? OnEditorModeChanged;

    public event Action<eThemeSection>? OnSectionSelect;

    /// <summary>The configuration's themes of the running game.</summary>
    public static ColorSchemeAsset Instance => GameConfig.Instance.ColorSchemes;

    public ColorScheme_Theme SelectedTheme => Themes[SelectedThemeID];

    /// <summary>Every light of the running scene, gathered on the first use.</summary>
    [JsonIgnore]
    public IReadOnlyList<Light> SceneLights => Targets.Lights;

    private ThemeTargets Targets => m_Targets ??= new ThemeTargets(GameContext.Current.Scene);

    public void ApplyTheme(int i_ID)
    {
        ApplySelected(i_ID);
        OnThemeApplied?.Invoke(SelectedTheme);
    }

    public void ApplyTheme(ColorScheme_Theme i_Theme) => ApplyTheme(Themes.IndexOf(i_Theme));

    public void ApplyFirstTheme()
    {
        if (Themes.Count == 0)
        {
            return;
        }
        if (Themes[0].UsedDuringGame)
        {
            ApplySelected(0);
            return;
        }
        SelectedThemeID = 0;
        ApplyNextTheme();
    }

    public void ApplyNextTheme() => ApplyUsedFrom(SelectedThemeID, 1);

    public void ApplyPreviousTheme() => ApplyUsedFrom(SelectedThemeID, -1);

    /// <summary>A used theme other than the current one, from a uniformly drawn starting point.</summary>
    public void ApplyRandomTheme()
    {
        if (Themes.Count == 0)
        {
            return;
        }
        int index = GameContext.Current.Random.Next(Themes.Count);
        for (int tried = 0; tried < Themes.Count; tried++, index = Wrap(index + 1))
        {
            if (index != SelectedThemeID && Themes[index].UsedDuringGame)
            {
                ApplySelected(index);
                return;
            }
        }
    }

    public void SetEditorMode(eEditorMode i_Mode)
    {
        m_EditorMode = i_Mode;
        OnEditorModeChanged?.Invoke(i_Mode);
    }

    public void SelectSection(eThemeSection i_Section) => OnSectionSelect?.Invoke(i_Section);

    /// <summary>The material record a property entry belongs to, found through the entry's indices.</summary>
    public ColorScheme_Material Get_CS_Material(ColorScheme_MaterialPropertyEntry i_property) =>
        Themes[i_property.ThemeID].Materials.MaterialGroups[i_property.GroupID].Materials[i_property.MaterialID];

    public ColorScheme_Lighting? Get_CS_Lighting() => Themes.Count == 0 ? null : Themes[0].Lighting;

    void IJsonOnDeserialized.OnDeserialized() => Renumber();

    /// <summary>Sets every stored index to its object's place; the file stores none of them.</summary>
    public void Renumber()
    {
        for (int i = 0; i < Themes.Count; i++)
        {
            Themes[i].Renumber(i);
        }
    }

    // With no used theme at all the current one stays.
    private void ApplyUsedFrom(int i_Start, int i_Step)
    {
        if (Themes.Count == 0)
        {
            return;
        }
        int index = i_Start;
        for (int tried = 0; tried < Themes.Count; tried++)
        {
            index = Wrap(index + i_Step);
            if (Themes[index].UsedDuringGame)
            {
                ApplySelected(index);
                return;
            }
        }
    }

    private void ApplySelected(int i_ID)
    {
        SelectedThemeID = i_ID;
        SelectedTheme.ApplyTheme(Targets);
    }

    private int Wrap(int i_Index) => ((i_Index % Themes.Count) + Themes.Count) % Themes.Count;
}
