using System.Globalization;
using System.Text;

namespace BabyDays.Platform.Host;

/// <summary>
/// One log file that cannot grow without bound: when a line would take it past
/// <see cref="MaxBytes"/>, the file becomes <c>NAME.1</c> (replacing the older one) and a fresh
/// file begins, so the pair holds at most twice the bound. Lines may come from any thread. A log
/// that cannot be written falls silent rather than stopping the game.
/// </summary>
public sealed class LogFile : IDisposable
{
    public const long DefaultMaxBytes = 1024 * 1024;

    private readonly Lock _lock = new();
    private readonly Func<DateTime> _now;
    private FileStream? _stream;

    public LogFile(string path, long maxBytes = DefaultMaxBytes, Func<DateTime>? now = null)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(maxBytes, 256);
        Path = System.IO.Path.GetFullPath(path);
        MaxBytes = maxBytes;
        _now = now ?? (() => DateTime.Now);
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
        _stream = OpenForAppend();
    }

    public string Path { get; }

    public long MaxBytes { get; }

    /// <summary>The rotated older half.</summary>
    public string PreviousPath => Path + ".1";

    public void Write(string message)
    {
        string stamp = _now().ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);
        byte[] line = Encoding.UTF8.GetBytes($"{stamp} {message.ReplaceLineEndings("\n    ")}\n");
        lock (_lock)
        {
            if (_stream is null)
            {
                return;
            }
            try
            {
                if (_stream.Length > 0 && _stream.Length + line.Length > MaxBytes)
                {
                    Rotate();
                }
                // A single line longer than the bound is cut, so the bound holds for it too.
                _stream.Write(line, 0, (int)Math.Min(line.Length, MaxBytes));
                _stream.Flush();
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                _stream.Dispose();
                _stream = null;
            }
        }
    }

    public void Dispose()
    {
        lock (_lock)
        {
            _stream?.Dispose();
            _stream = null;
        }
    }

    private void Rotate()
    {
        _stream!.Dispose();
        File.Move(Path, PreviousPath, overwrite: true);
        _stream = OpenForAppend();
    }

    private FileStream OpenForAppend() => new(Path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
}
