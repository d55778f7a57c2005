using System.Net;
using System.Web;
using BabyDays.Game.Tests.Support;

namespace BabyDays.Game.Tests.Devtools;

/// <summary>An upload service on 127.0.0.1: answers each POST with the next of <see cref="StatusCodes"/> and keeps the forms it got.</summary>
internal sealed class LoopbackUploadServer(params int[] i_StatusCodes) : LoopbackHttpServer("upload")
{
    private readonly Queue<int> m_StatusCodes = new(i_StatusCodes);

    public List<System.Collections.Specialized.NameValueCollection> Forms { get; } = [];

    protected override async Task AnswerAsync(HttpListenerContext i_Context)
    {
        using (var reader = new StreamReader(i_Context.Request.InputStream))
        {
            string body = await reader.ReadToEndAsync();
            lock (Forms)
            {
                Forms.Add(HttpUtility.ParseQueryString(body));
                i_Context.Response.StatusCode = m_StatusCodes.Count > 0 ? m_StatusCodes.Dequeue() : 200;
            }
        }
        i_Context.Response.Close();
    }
}
