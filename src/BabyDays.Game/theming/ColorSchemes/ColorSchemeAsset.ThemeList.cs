/*
 * Adds, copies, removes and swaps themes while adjusting SelectedThemeID to the shifted positions.
 * Each completed edit ends in Changed, which renumbers the themes before raising
 * OnThemeListChanged, so handlers read up-to-date indices. Nothing here applies a theme to the
 * scene, even when a removal moves the selection to another theme.
 */
using System.Globalization;

namespace VarnelSDKSlim.ColorSchemes;

// Editing the list of themes; the selection keeps pointing at the theme it pointed at.
public partial class ColorSchemeAsset
{
    public const string DefaultThemeName = "Theme 1";
    public const string CopySuffix = " copy";

    public event Action<eThemeListChangedType>? OnThemeListChanged;

    /// <summary>Appends a copy of the last theme under the next name, or a fresh theme to an empty list.</summary>
    public ColorScheme_Theme CreateTheme()
    {
        ColorScheme_Theme theme = Themes.Count == 0 ? new ColorScheme_Theme() : Themes[^1].Copy();
        theme.ColorID = NextFreeColorID();
        theme.Name = SetNewThemeName(theme.Name);
        if (Themes.Count == 0)
        {
            SelectedThemeID = 0;
        }
        Themes.Add(theme);
        Changed(eThemeListChangedType.Add);
        return theme;
    }

    public ColorScheme_Theme DuplicateTheme(ColorScheme_Theme i_Theme)
    {
        int source = Themes.IndexOf(i_Theme);
        ColorScheme_Theme copy = i_Theme.Copy();
        copy.ColorID = NextFreeColorID();
        copy.Name = i_Theme.Name + CopySuffix;
        Themes.Insert(source + 1, copy);
        // The copy lands right after its source, so only a later selection shifts: source 1 with
        // selection 3 gives 4, while a selected source stays selected instead of its copy.
        if (source < SelectedThemeID)
        {
            SelectedThemeID++;
        }
        Changed(eThemeListChangedType.Duplicate);
        return copy;
    }

    public void RemoveTheme(ColorScheme_Theme i_Theme)
    {
        int removed = Themes.IndexOf(i_Theme);
        if (removed < 0)
        {
            return;
        }
        if (removed < SelectedThemeID)
        {
            SelectedThemeID--;
        }
        Themes.RemoveAt(removed);
        // When the selected theme itself goes, its index now names the theme that followed it. If
        // it was the last of 3, index 2 is clamped to 1; an emptied list gives 0.
        SelectedThemeID = Math.Clamp(SelectedThemeID, 0, Math.Max(0, Themes.Count - 1));
        Changed(eThemeListChangedType.Remove);
    }

    /// <summary>Swaps the theme with the one before (up) or after it; the ends stay where they are.</summary>
    public void ReorderTheme(bool i_GoUp, ColorScheme_Theme i_Theme)
    {
        int from = Themes.IndexOf(i_Theme);
        int to = i_GoUp ? from - 1 : from + 1;
        if (from < 0 || to < 0 || to >= Themes.Count)
        {
            return;
        }
        // Held by reference across the swap, so its new index can be looked up whichever of the
        // two themes, if either, was selected.
        ColorScheme_Theme selected = SelectedTheme;
        (Themes[from], Themes[to]) = (Themes[to], Themes[from]);
        SelectedThemeID = Themes.IndexOf(selected);
        Changed(i_GoUp ? eThemeListChangedType.ReorderUp : eThemeListChangedType.ReorderDown);
    }

    /// <summary>"Theme 3 copy" becomes "Theme 4", "Sunset" becomes "Sunset 1", nothing becomes "Theme 1".</summary>
    public static string SetNewThemeName(string i_Name)
    {
        if (i_Name.Length == 0)
        {
            return DefaultThemeName;
        }
        string name = i_Name.Replace(CopySuffix, string.Empty, StringComparison.Ordinal);
        for (int start = 0; start < name.Length; start++)
        {
            // Succeeds at the first position from which the whole rest is digits, so "Theme 12"
            // yields 12, not 2. NumberStyles.None refuses signs and spaces, and int.MaxValue is
            // excluded because adding 1 would overflow.
            if (int.TryParse(name.AsSpan(start), NumberStyles.None, CultureInfo.InvariantCulture, out int number) && number < int.MaxValue)
            {
                string stem = name[..start].TrimEnd();
                return stem.Length == 0 ? $"{number + 1}" : $"{stem} {number + 1}";
            }
        }
        return name + " 1";
    }

    /// <summary>
    /// Gives the smallest id not in the list, filling gaps: ids 0, 1 and 3 give 2. It must run
    /// before the new theme is inserted.
    /// </summary>
    private int NextFreeColorID()
    {
        int id = 0;
        while (Themes.Exists(theme => theme.ColorID == id))
        {
            id++;
        }
        return id;
    }

    private void Changed(eThemeListChangedType i_Change)
    {
        Renumber();
        OnThemeListChanged?.Invoke(i_Change);
    }
}
