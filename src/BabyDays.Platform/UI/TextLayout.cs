using System.Numerics;
using System.Runtime.InteropServices;

namespace BabyDays.Platform.UI;

/// <summary>
/// A text broken into lines for one font, size and rectangle. It is kept by its text and rebuilt
/// only when one of those changes, so drawing an unchanged text costs no layout and no allocation.
/// </summary>
public sealed class TextLayout
{
    private readonly List<TextLine> _lines = [];
    private int _version = -1;
    private IFontMetrics? _metrics;
    private float _fontSize;
    private Vector2 _size;
    private HorizontalOverflow _horizontal;
    private VerticalOverflow _vertical;

    /// <summary>The lines shown, top to bottom.</summary>
    public ReadOnlySpan<TextLine> Lines => CollectionsMarshal.AsSpan(_lines);

    /// <summary>The top-left corner of a line, placed in the rectangle by the alignment; lines are one font size apart.</summary>
    public Vector2 LineOrigin(int index, Vector2 min, Vector2 max, TextAnchor alignment)
    {
        int column = (int)alignment % 3;
        int row = (int)alignment / 3;
        float blockHeight = _lines.Count * _fontSize;
        float top = max.Y - (max.Y - min.Y - blockHeight) * row * 0.5f;
        float left = min.X + (max.X - min.X - _lines[index].Width) * column * 0.5f;
        return new Vector2(left, top - index * _fontSize);
    }

    /// <summary>
    /// Breaks <paramref name="text"/> into lines no wider than <paramref name="maxWidth"/>: at '\n',
    /// else at the last space that keeps the line within the width (spaces may hang past it), else
    /// inside a word that is too long for a line of its own.
    /// </summary>
    public static void Break(ReadOnlySpan<char> text, IFontMetrics metrics, float fontSize, float maxWidth, List<TextLine> lines)
    {
        lines.Clear();
        if (text.IsEmpty)
        {
            return;
        }
        int lineStart = 0;
        float width = 0f;
        int spaceRun = -1;
        for (int i = 0; i < text.Length; i++)
        {
            char character = text[i];
            if (character == '\n')
            {
                lines.Add(Trimmed(text, lineStart, i, width, metrics, fontSize));
                lineStart = i + 1;
                width = 0f;
                spaceRun = -1;
                continue;
            }
            float advance = Advance(character, metrics, fontSize);
            if (character == ' ')
            {
                if (i > lineStart && text[i - 1] != ' ')
                {
                    spaceRun = i;
                }
                width += advance;
                continue;
            }
            if (width + advance > maxWidth && i > lineStart)
            {
                int nextStart = spaceRun > lineStart ? SkipSpaces(text, spaceRun) : i;
                int end = spaceRun > lineStart ? spaceRun : i;
                lines.Add(Trimmed(text, lineStart, end, Measure(text, lineStart, end, metrics, fontSize), metrics, fontSize));
                lineStart = nextStart;
                width = Measure(text, nextStart, i, metrics, fontSize);
                spaceRun = -1;
            }
            width += advance;
        }
        lines.Add(Trimmed(text, lineStart, text.Length, width, metrics, fontSize));
    }

    /// <summary>Brings the lines up to date with the text.</summary>
    internal void Refresh(Text text, IFontMetrics metrics)
    {
        Vector2 size = text.RectTransform.Size;
        if (_version == text.Version && ReferenceEquals(_metrics, metrics) && _fontSize == text.FontSize
            && _size == size && _horizontal == text.HorizontalOverflow && _vertical == text.VerticalOverflow)
        {
            return;
        }
        _version = text.Version;
        _metrics = metrics;
        _fontSize = text.FontSize;
        _size = size;
        _horizontal = text.HorizontalOverflow;
        _vertical = text.VerticalOverflow;
        float maxWidth = _horizontal == HorizontalOverflow.Wrap ? size.X : float.PositiveInfinity;
        Break(text.Characters, metrics, _fontSize, maxWidth, _lines);
        if (_vertical == VerticalOverflow.Truncate && _fontSize > 0f)
        {
            // A hair of tolerance, so a rectangle sized to exactly n lines shows all n.
            int fitting = (int)MathF.Floor(size.Y / _fontSize + 1e-3f);
            if (fitting < _lines.Count)
            {
                _lines.RemoveRange(Math.Max(0, fitting), _lines.Count - Math.Max(0, fitting));
            }
        }
    }

    /// <summary>Control characters such as '\r' take no room and draw nothing.</summary>
    private static float Advance(char character, IFontMetrics metrics, float fontSize) =>
        char.IsControl(character) ? 0f : metrics.Advance(character) * fontSize;

    private static float Measure(ReadOnlySpan<char> text, int start, int end, IFontMetrics metrics, float fontSize)
    {
        float width = 0f;
        for (int i = start; i < end; i++)
        {
            width += Advance(text[i], metrics, fontSize);
        }
        return width;
    }

    private static int SkipSpaces(ReadOnlySpan<char> text, int index)
    {
        while (index < text.Length && text[index] == ' ')
        {
            index++;
        }
        return index;
    }

    private static TextLine Trimmed(ReadOnlySpan<char> text, int start, int end, float width, IFontMetrics metrics, float fontSize)
    {
        while (end > start && (text[end - 1] == ' ' || char.IsControl(text[end - 1])))
        {
            end--;
            width -= Advance(text[end], metrics, fontSize);
        }
        return new TextLine(start, end - start, MathF.Max(0f, width));
    }
}
