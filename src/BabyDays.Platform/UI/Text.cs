using System.Globalization;

namespace BabyDays.Platform.UI;

/// <summary>
/// A string drawn in the game's font inside its rectangle, optionally outlined. Counters that
/// change every frame use <see cref="SetNumber"/> or <see cref="SetCharacters"/>, which copy into a
/// reused buffer instead of building a string.
/// </summary>
public sealed class Text : Graphic
{
    private readonly TextLayout _layout = new();
    private char[] _characters = [];
    private int _length;
    private string? _content = "";
    private float _fontSize = 48f;

    public Text()
    {
        Color = new Color(0.2f, 0.2f, 0.25f);
    }

    /// <summary>The text as a string; after <see cref="SetNumber"/> it is built on first read.</summary>
    public string Content
    {
        get => _content ??= new string(Characters);
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (!ReferenceEquals(value, _content))
            {
                SetCharacters(value);
                _content = value;
            }
        }
    }

    public ReadOnlySpan<char> Characters => _characters.AsSpan(0, _length);

    /// <summary>Bumped on every change of the characters; layouts compare it.</summary>
    public int Version { get; private set; }

    /// <summary>Height of a line in canvas units.</summary>
    public float FontSize
    {
        get => _fontSize;
        set => _fontSize = MathF.Max(0f, value);
    }

    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;

    public HorizontalOverflow HorizontalOverflow { get; set; } = HorizontalOverflow.Wrap;

    public VerticalOverflow VerticalOverflow { get; set; } = VerticalOverflow.Truncate;

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>How far the outline reaches out from the glyphs, in canvas units; 0 draws none.</summary>
    public float OutlineWidth { get; set; }

    /// <summary>Copies <paramref name="characters"/> in; nothing changes when they are the same as now.</summary>
    public void SetCharacters(ReadOnlySpan<char> characters)
    {
        if (characters.SequenceEqual(Characters))
        {
            return;
        }
        if (characters.Length > _characters.Length)
        {
            // Room for any int at once, so a counter never grows the buffer twice.
            _characters = new char[Math.Max(Math.Max(characters.Length, 16), _characters.Length * 2)];
        }
        characters.CopyTo(_characters);
        _length = characters.Length;
        _content = null;
        Version++;
    }

    /// <summary>Shows a whole number in plain decimal ("-1234"), without allocating.</summary>
    public void SetNumber(int value)
    {
        Span<char> digits = stackalloc char[11];
        value.TryFormat(digits, out int written, default, CultureInfo.InvariantCulture);
        SetCharacters(digits[..written]);
    }

    /// <summary>The lines for <paramref name="metrics"/>, rebuilt only when the text, size, rectangle or overflow changed.</summary>
    public TextLayout GetLayout(IFontMetrics metrics)
    {
        _layout.Refresh(this, metrics);
        return _layout;
    }
}
