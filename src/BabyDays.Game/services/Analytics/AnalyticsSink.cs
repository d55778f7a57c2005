using System.Globalization;
using System.Text;
using System.Text.Json;
using BabyDays.Platform.Services.Analytics;

namespace VarnelSDKSlim;

/// <summary>
/// Where every service adapter writes its events: one JSON line each, appended to the local event
/// log and, when a collector is configured and the player has consented, sent to it.
/// </summary>
public sealed class AnalyticsSink : IDisposable
{
    private readonly JsonLinesEventLog m_Log;
    private readonly HttpEventCollector? m_Collector;
    private readonly Func<bool> m_HasConsent;
    private readonly MemoryStream m_Buffer = new();

    public AnalyticsSink(JsonLinesEventLog i_Log, HttpEventCollector? i_Collector, Func<bool> i_HasConsent)
    {
        m_Log = i_Log;
        m_Collector = i_Collector;
        m_HasConsent = i_HasConsent;
    }

    public void Write(string i_Service, string i_Type, string i_Name, double? i_Value = null, IEnumerable<KeyValuePair<string, object>>? i_Params = null)
    {
        string line = Format(i_Service, i_Type, i_Name, i_Value, i_Params);
        m_Log.Append(line);
        // Nothing leaves the machine without the player's consent.
        if (m_Collector is not null && m_HasConsent())
        {
            m_Collector.Enqueue(line);
        }
    }

    public void Dispose()
    {
        m_Log.Dispose();
        m_Collector?.Dispose();
    }

    private string Format(string i_Service, string i_Type, string i_Name, double? i_Value, IEnumerable<KeyValuePair<string, object>>? i_Params)
    {
        m_Buffer.SetLength(0);
        using (var json = new Utf8JsonWriter(m_Buffer))
        {
            json.WriteStartObject();
            json.WriteString("time", DateTime.UtcNow.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture));
            json.WriteString("service", i_Service);
            json.WriteString("type", i_Type);
            json.WriteString("name", i_Name);
            if (i_Value is { } value)
            {
                json.WriteNumber("value", value);
            }
            if (i_Params is not null)
            {
                json.WriteStartObject("params");
                foreach (KeyValuePair<string, object> parameter in i_Params)
                {
                    WriteValue(json, parameter.Key, parameter.Value);
                }
                json.WriteEndObject();
            }
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(m_Buffer.GetBuffer(), 0, (int)m_Buffer.Length);
    }

    private static void WriteValue(Utf8JsonWriter i_Json, string i_Key, object i_Value)
    {
        switch (i_Value)
        {
            case long number:
                i_Json.WriteNumber(i_Key, number);
                break;
            case int number:
                i_Json.WriteNumber(i_Key, number);
                break;
            case double number:
                i_Json.WriteNumber(i_Key, number);
                break;
            default:
                i_Json.WriteString(i_Key, Convert.ToString(i_Value, CultureInfo.InvariantCulture));
                break;
        }
    }
}
