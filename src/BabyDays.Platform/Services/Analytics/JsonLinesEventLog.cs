using System.Text;

namespace BabyDays.Platform.Services.Analytics;

/// <summary>
/// An append-only log of one JSON object per line. When a line would take the file past
/// <see cref="MaxBytes"/>, the file becomes the one previous file (replacing the older one) and a
/// new file begins, so the log never holds more than twice its bound and loses the oldest lines first.
/// A disk that refuses a write loses that line, never the game.
/// </summary>
public sealed class JsonLinesEventLog : IDisposable
{
    private readonly string m_Path;
    private readonly string m_PreviousPath;
    private FileStream? m_File;

    public JsonLinesEventLog(string i_Path, long i_MaxBytes)
    {
        if (i_MaxBytes <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(i_MaxBytes), "the log needs room for at least one byte");
        }
        m_Path = i_Path;
        m_PreviousPath = Path.ChangeExtension(i_Path, ".1" + Path.GetExtension(i_Path));
        MaxBytes = i_MaxBytes;
    }

    public long MaxBytes { get; }

    public string FilePath => m_Path;

    public string PreviousFilePath => m_PreviousPath;

    /// <summary>Appends one line; <paramref name="i_JsonLine"/> must hold no line break.</summary>
    public bool Append(string i_JsonLine) => Append(Encoding.UTF8.GetBytes(i_JsonLine));

    /// <summary>Appends one line of UTF-8 bytes, which must hold no line break; the game's own events come this way, with nothing allocated.</summary>
    public bool Append(ReadOnlySpan<byte> i_Utf8JsonLine)
    {
        try
        {
            FileStream file = m_File ??= Open();
            if (file.Length > 0 && file.Length + i_Utf8JsonLine.Length + 1 > MaxBytes)
            {
                file = Rotate();
            }
            file.Write(i_Utf8JsonLine);
            file.Write("\n"u8);
            file.Flush();
            return true;
        }
        catch (IOException)
        {
            closeFile();
            return false;
        }
        catch (UnauthorizedAccessException)
        {
            closeFile();
            return false;
        }
    }

    public void Dispose() => closeFile();

    private FileStream Open()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(m_Path))!);
        return new FileStream(m_Path, FileMode.Append, FileAccess.Write, FileShare.Read);
    }

    private FileStream Rotate()
    {
        closeFile();
        File.Move(m_Path, m_PreviousPath, overwrite: true);
        return m_File = Open();
    }

    private void closeFile()
    {
        m_File?.Dispose();
        m_File = null;
    }
}
