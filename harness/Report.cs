using System.Globalization;
using System.Text;
using Durnak.Platform;

namespace Durnak.Harness;

/// <summary>
/// The figures of one run. Always carries <c>errors</c> (error lines and exceptions); the exit code is 0 unless
/// errors were logged or a pose was not finite.
/// </summary>
public sealed class Report
{
    readonly List<(string Key, object Value)> entries = [];

    public bool NonFinitePose { get; set; }

    public Report Add(string key, object value)
    {
        entries.RemoveAll(e => e.Key == key);
        entries.Add((key, value));
        return this;
    }

    public int Print()
    {
        var json = new StringBuilder("{");
        json.Append(CultureInfo.InvariantCulture, $"\"errors\":{Log.Errors}");
        foreach (var (key, value) in entries)
            json.Append(",\"").Append(key).Append("\":").Append(Format(value));
        json.Append('}');
        Console.WriteLine(json.ToString());
        return Log.Errors > 0 || NonFinitePose ? 1 : 0;
    }

    static string Format(object value) =>
        value switch
        {
            bool b => b ? "true" : "false",
            float f => float.IsFinite(f) ? f.ToString("0.####", CultureInfo.InvariantCulture) : "null",
            double d => double.IsFinite(d) ? d.ToString("0.####", CultureInfo.InvariantCulture) : "null",
            int or long => Convert.ToString(value, CultureInfo.InvariantCulture)!,
            string s => "\"" + s.Replace("\\", "\\\\").Replace("\"", "\\\"") + "\"",
            _ => "\"" + value + "\"",
        };
}
