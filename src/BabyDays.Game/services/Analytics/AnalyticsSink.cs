using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Json;
using BabyDays.Platform.Services.Analytics;

namespace VarnelSDKSlim;

/// <summary>
/// Where every service adapter writes its events: one JSON line each, appended to the local event
/// log and, when a collector is configured and the player has consented, sent to it. Each line is
/// built in one reused buffer by one reused writer, so logging an event allocates nothing (a line
/// for the collector becomes its own string, as it waits for the worker).
/// </summary>
public sealed class AnalyticsSink : IDisposable
{
    private const string TimeFormat = "yyyy-MM-dd'T'HH:mm:ss.fff'Z'";

    private static readonly JsonEncodedText s_Time = JsonEncodedText.Encode("time");
    private static readonly JsonEncodedText s_Service = JsonEncodedText.Encode("service");
    private static readonly JsonEncodedText s_Type = JsonEncodedText.Encode("type");
    private static readonly JsonEncodedText s_Name = JsonEncodedText.Encode("name");
    private static readonly JsonEncodedText s_Value = JsonEncodedText.Encode("value");
    private static readonly JsonEncodedText s_Params = JsonEncodedText.Encode("params");

    private readonly JsonLinesEventLog m_Log;
    private readonly HttpEventCollector? m_Collector;
    private readonly Func<bool> m_HasConsent;
    private readonly ArrayBufferWriter<byte> m_Buffer = new(512);
    private readonly Utf8JsonWriter m_Json;

    public AnalyticsSink(JsonLinesEventLog i_Log, HttpEventCollector? i_Collector, Func<bool> i_HasConsent)
    {
        m_Log = i_Log;
        m_Collector = i_Collector;
        m_HasConsent = i_HasConsent;
        m_Json = new Utf8JsonWriter(m_Buffer);
    }

    /// <summary>One event; its parameters, when there are any, go under "params" in their order.</summary>
    public void Write(string i_Service, string i_Type, ReadOnlySpan<char> i_Name, double? i_Value = null, ReadOnlySpan<kv> i_Params = default)
    {
        BeginLine(i_Service, i_Type, i_Name, i_Value);
        if (!i_Params.IsEmpty)
        {
            m_Json.WriteStartObject(s_Params);
            foreach (kv parameter in i_Params)
            {
                WriteValue(parameter);
            }
            m_Json.WriteEndObject();
        }
        EndLine();
    }

    /// <summary>One event whose parameters are all text.</summary>
    public void Write(string i_Service, string i_Type, ReadOnlySpan<char> i_Name, Dictionary<string, string> i_TextParams)
    {
        BeginLine(i_Service, i_Type, i_Name, null);
        m_Json.WriteStartObject(s_Params);
        foreach (KeyValuePair<string, string> parameter in i_TextParams)
        {
            m_Json.WriteString(parameter.Key, parameter.Value);
        }
        m_Json.WriteEndObject();
        EndLine();
    }

    public void Dispose()
    {
        m_Json.Dispose();
        m_Log.Dispose();
        m_Collector?.Dispose();
    }

    private void BeginLine(string i_Service, string i_Type, ReadOnlySpan<char> i_Name, double? i_Value)
    {
        m_Buffer.ResetWrittenCount();
        m_Json.Reset(m_Buffer);
        m_Json.WriteStartObject();
        Span<byte> time = stackalloc byte[32];
        DateTime.UtcNow.TryFormat(time, out int length, TimeFormat, CultureInfo.InvariantCulture);
        m_Json.WriteString(s_Time, time[..length]);
        m_Json.WriteString(s_Service, i_Service);
        m_Json.WriteString(s_Type, i_Type);
        m_Json.WriteString(s_Name, i_Name);
        if (i_Value is { } value)
        {
            m_Json.WriteNumber(s_Value, value);
        }
    }

    private void EndLine()
    {
        m_Json.WriteEndObject();
        m_Json.Flush();
        ReadOnlySpan<byte> line = m_Buffer.WrittenSpan;
        m_Log.Append(line);
        // Nothing leaves the machine without the player's consent.
        if (m_Collector is not null && m_HasConsent())
        {
            m_Collector.Enqueue(Encoding.UTF8.GetString(line));
        }
    }

    private void WriteValue(kv i_Parameter)
    {
        if (i_Parameter.IsLong)
        {
            m_Json.WriteNumber(i_Parameter.key, i_Parameter.valueLong);
        }
        else if (i_Parameter.IsDouble)
        {
            m_Json.WriteNumber(i_Parameter.key, i_Parameter.valueDouble);
        }
        else
        {
            m_Json.WriteString(i_Parameter.key, i_Parameter.valueString);
        }
    }
}
