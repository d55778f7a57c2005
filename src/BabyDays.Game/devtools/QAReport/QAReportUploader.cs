using System.Text;

namespace VarnelSDKSlim.QAReport;

/// <summary>
/// Posts an exported report as a form to the team's upload service. Bounded: a report above
/// <see cref="MaxTextBytes"/> is not sent, a request gives up after <see cref="Timeout"/>, and a
/// redirect is a failure, so the report never goes anywhere but the configured address.
/// </summary>
public sealed class QAReportUploader(Uri i_Endpoint, string i_ChannelId)
{
    public const int MaxTextBytes = 8 * 1024 * 1024;
    public static readonly TimeSpan Timeout = TimeSpan.FromSeconds(20);

    /// <returns>Null when the service took it; otherwise why not, for the tester to read.</returns>
    public async Task<string?> PostAsync(string i_FileName, string i_BundleId, string i_Text)
    {
        int size = Encoding.UTF8.GetByteCount(i_Text);
        if (size > MaxTextBytes)
        {
            return $"the report is {size / (1024 * 1024)} MB, above the {MaxTextBytes / (1024 * 1024)} MB the upload takes";
        }
        using var client = new HttpClient(new HttpClientHandler { AllowAutoRedirect = false }) { Timeout = Timeout };
        using var form = new FormUrlEncodedContent(
        [
            new("channelId", i_ChannelId),
            new("bundleId", i_BundleId),
            new("title", i_FileName),
            new("fileName", i_FileName),
            new("text", i_Text),
        ]);
        try
        {
            using HttpResponseMessage response = await client.PostAsync(i_Endpoint, form).ConfigureAwait(false);
            return response.IsSuccessStatusCode ? null : $"the upload service answered {(int)response.StatusCode} {response.ReasonPhrase}";
        }
        catch (HttpRequestException failure)
        {
            return $"the upload failed: {failure.Message}";
        }
        catch (TaskCanceledException)
        {
            return $"the upload service did not answer within {Timeout.TotalSeconds:0} seconds";
        }
    }
}
