/*
 * Runs VideoAdDownload against a TlsVideoServer and inspects both the result and the files left on
 * disk. ServerFor and AddressFor turn a case name into a server and an address, so one theory
 * covers all the refusals. The async tests await DownloadAsync directly, while the last two use
 * Start and need a stepped game to deliver callbacks. Each test works in its own scratch root,
 * whose data folder exists only once a test or a download creates it.
 */
using System.Diagnostics;
using BabyDays.Game.Hosting;
using BabyDays.Game.Tests.Utilities;
using VarnelSDKSlim;

namespace BabyDays.Game.Tests.Services.CrossPromo;

/// <summary>The promotional video's download against an https server on this machine, into a data folder inside a scratch root.</summary>
public sealed class VideoAdDownloadTests : IDisposable
{
    /// <summary>
    /// Limits the base64 text, not the decoded video. The 1500-byte test video becomes 2000
    /// characters, or 2052 with line breaks, and fits.
    /// </summary>
    private const long Cap = 4096;
    private static readonly byte[] s_EarlierVideo = "the earlier, good video"u8.ToArray();
    /// <summary>
    /// The cast wraps at 256, so i = 37 gives 259 and is stored as 3. All byte values occur, which
    /// would expose any handling of the video as text.
    /// </summary>
    private static readonly byte[] s_Video = [.. Enumerable.Range(0, 1500).Select(i => (byte)(i * 7))];

    /// <summary>
    /// The data folder lies one level below this root, so a file written beside it can be noticed.
    /// </summary>
    private readonly DirectoryInfo m_Root = Directory.CreateTempSubdirectory("video-ad-");

    private string DataFolder => Path.Combine(m_Root.FullName, "data");

    private string VideoFile => Path.Combine(DataFolder, VideoAdDownload.FileName);

    /// <summary>
    /// xUnit creates a new instance for each test and disposes it afterwards, so no test sees
    /// another's files.
    /// </summary>
    public void Dispose() => m_Root.Delete(recursive: true);

    [Fact]
    public async Task A_base64_answer_replaces_the_earlier_video_under_the_games_own_name()
    {
        // An existing file shows that the download replaces it rather than only creating a new
        // one.
        StoreEarlierVideo();
        using var server = new TlsVideoServer { Body = Wrapped(Convert.ToBase64String(s_Video)) };
        using var download = new VideoAdDownload(Cap, TimeSpan.FromSeconds(10), server.CreateHandler());

        VideoAdDownloadResult result = await download.DownloadAsync(server.Address(), DataFolder);

        Assert.Null(result.Refusal);
        Assert.Equal(VideoFile, result.FilePath);
        Assert.Equal(s_Video, File.ReadAllBytes(VideoFile));
        AssertOnlyTheVideoFileExists();
    }

    /// <summary>
    /// The case text is also the key for the helpers' switches. Names without an arm there get a
    /// working server or address: the untrusted certificate uses both defaults and differs only in
    /// its handler.
    /// </summary>
    [Theory]
    [InlineData("a declared length above the cap", "larger than the 4096 bytes of base64 allowed")]
    [InlineData("an answer without end", "larger than the 4096 bytes of base64 allowed")]
    [InlineData("an answer that stalls", "no complete answer within 0.5 seconds")]
    [InlineData("text that is not base64", "not base64")]
    [InlineData("base64 cut short", "not base64")]
    [InlineData("an empty answer", "holds no video")]
    [InlineData("an HTTP error", "the server answered 404 NotFound")]
    [InlineData("a plain http address", "uses http://; only https:// is accepted")]
    [InlineData("an address with a password", "carries a user name or password")]
    [InlineData("a certificate nobody trusts", "the request failed")]
    public async Task A_refused_download_writes_nothing_and_keeps_the_earlier_video(string i_Case, string i_Reason)
    {
        StoreEarlierVideo();
        using TlsVideoServer server = ServerFor(i_Case);
        // Only the stalling case gets a short limit; the others have 10 seconds, so a timeout does
        // not hide the reason they test. Without the server's handler, the usual certificate
        // checks apply and reject its self-made certificate.
        using var download = new VideoAdDownload(Cap, TimeSpan.FromSeconds(i_Case == "an answer that stalls" ? 0.5 : 10),
            i_Case == "a certificate nobody trusts" ? null : server.CreateHandler());

        VideoAdDownloadResult result = await download.DownloadAsync(AddressFor(i_Case, server), DataFolder);

        Assert.Null(result.FilePath);
        Assert.Contains(i_Reason, result.Refusal, StringComparison.Ordinal);
        Assert.Equal(s_EarlierVideo, File.ReadAllBytes(VideoFile));
        AssertOnlyTheVideoFileExists();
    }

    [Fact]
    public async Task Names_in_the_address_or_the_answer_never_become_the_files_name()
    {
        using var server = new TlsVideoServer
        {
            Body = Convert.ToBase64String(s_Video),
            ExtraHeader = "Content-Disposition: attachment; filename=\"../../escaped.mp4\"",
        };
        using var download = new VideoAdDownload(Cap, TimeSpan.FromSeconds(10), server.CreateHandler());

        // The path carries "../../" percent-encoded, the query carries it plainly, and the
        // server's extra header carries it as a suggested file name.
        VideoAdDownloadResult result = await download.DownloadAsync(server.Address("/promo/%2e%2e%2f%2e%2e%2fescaped.mp4?name=../../escaped.mp4"), DataFolder);

        Assert.Equal(VideoFile, result.FilePath);
        AssertOnlyTheVideoFileExists();
    }

    [Fact]
    public void Results_come_back_on_the_main_thread_and_each_refusal_logs_one_line()
    {
        using var log = new LogCapture();
        using var game = GameRunner.Start();
        game.Step();
        using var server = new TlsVideoServer { Body = Convert.ToBase64String(s_Video) };
        using var refusing = new TlsVideoServer { Body = "no video here!" };
        using var download = new VideoAdDownload(Cap, TimeSpan.FromSeconds(10), server.CreateHandler());
        using var refused = new VideoAdDownload(Cap, TimeSpan.FromSeconds(10), refusing.CreateHandler());
        // The thread that steps the game is the main thread here, and callbacks must arrive on it.
        int mainThread = Environment.CurrentManagedThreadId;
        var results = new List<(int Thread, VideoAdDownloadResult Result)>();

        // An empty address is turned down at once: no callback follows, so only two results are
        // awaited, and no log line either.
        Assert.False(download.Start("", game.DataDir, result => results.Add((Environment.CurrentManagedThreadId, result))));
        Assert.True(download.Start(server.Address(), game.DataDir, result => results.Add((Environment.CurrentManagedThreadId, result))));
        Assert.True(refused.Start(refusing.Address(), game.DataDir, result => results.Add((Environment.CurrentManagedThreadId, result))));
        StepUntil(game, () => results.Count == 2);

        Assert.All(results, entry => Assert.Equal(mainThread, entry.Thread));
        // The two downloads may finish in either order, so the successful one is found by
        // IsWritten rather than by position.
        Assert.Equal(Path.Combine(game.DataDir, VideoAdDownload.FileName), Assert.Single(results, entry => entry.Result.IsWritten).Result.FilePath);
        Assert.Equal(s_Video, File.ReadAllBytes(Path.Combine(game.DataDir, VideoAdDownload.FileName)));
        Assert.Equal("warning: video ad download refused: the answer is not base64 text", Assert.Single(log.Lines, line => line.Contains("video", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_download_stopped_by_dispose_never_reports_and_writes_nothing()
    {
        using var game = GameRunner.Start();
        game.Step();
        // The body never comes, so the download is still under way when it is disposed.
        using var server = new TlsVideoServer { Body = Convert.ToBase64String(s_Video), StallBody = true };
        var download = new VideoAdDownload(Cap, TimeSpan.FromSeconds(10), server.CreateHandler());
        int reports = 0;

        download.Start(server.Address(), DataFolder, _ => reports++);
        game.StepSeconds(0.5);
        download.Dispose();
        game.StepSeconds(1);

        Assert.Equal(0, reports);
        // The folder was not created beforehand, so its absence shows that a download makes it
        // only when it has something to write.
        Assert.False(Directory.Exists(DataFolder));
    }

    /// <summary>
    /// Each bad answer has one defect. Cap + 4 is 4100 letters, a multiple of four and so valid
    /// base64 that is merely too long; 2000 characters less 3 leaves 1997, which cannot be whole
    /// base64; the 404 carries a good video.
    /// </summary>
    private static TlsVideoServer ServerFor(string i_Case) => i_Case switch
    {
        "a declared length above the cap" => new TlsVideoServer { Body = new string('A', (int)Cap + 4) },
        "an answer without end" => new TlsVideoServer { Endless = true },
        "an answer that stalls" => new TlsVideoServer { Body = Convert.ToBase64String(s_Video), StallBody = true },
        "text that is not base64" => new TlsVideoServer { Body = "<html>not found</html>" },
        "base64 cut short" => new TlsVideoServer { Body = Convert.ToBase64String(s_Video)[..^3] },
        "an HTTP error" => new TlsVideoServer { StatusCode = 404, Body = Convert.ToBase64String(s_Video) },
        "an empty answer" => new TlsVideoServer(),
        _ => new TlsVideoServer { Body = Convert.ToBase64String(s_Video) },
    };

    /// <summary>
    /// Only the scheme or the user part changes; host, port and path still point at the running
    /// server.
    /// </summary>
    private static string AddressFor(string i_Case, TlsVideoServer i_Server) => i_Case switch
    {
        "a plain http address" => i_Server.Address().Replace("https://", "http://", StringComparison.Ordinal),
        "an address with a password" => i_Server.Address().Replace("https://", "https://promo:secret@", StringComparison.Ordinal),
        _ => i_Server.Address(),
    };

    /// <summary>Base64 as the usual tools write it: lines of 76 characters.</summary>
    private static string Wrapped(string i_Base64) => string.Join("\r\n", i_Base64.Chunk(76).Select(line => new string(line)));

    private void StoreEarlierVideo()
    {
        Directory.CreateDirectory(DataFolder);
        File.WriteAllBytes(VideoFile, s_EarlierVideo);
    }

    /// <summary>Nothing beside the data folder, nothing in it but the video: no part file left, nothing escaped.</summary>
    private void AssertOnlyTheVideoFileExists()
    {
        // Entries include folders as well as files, so a stray directory fails this too.
        Assert.Equal([DataFolder], Directory.GetFileSystemEntries(m_Root.FullName));
        Assert.Equal([VideoFile], Directory.GetFileSystemEntries(DataFolder));
    }

    private static void StepUntil(GameRunner i_Game, Func<bool> i_Done)
    {
        // Measured in real time because the downloads run in the background. Stepping delivers
        // their callbacks, the short sleep leaves them time to work, and the assertion ends a wait
        // that would otherwise never finish.
        var clock = Stopwatch.StartNew();
        while (!i_Done())
        {
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(20), "the downloads did not report in time");
            i_Game.Step();
            Thread.Sleep(5);
        }
    }
}
