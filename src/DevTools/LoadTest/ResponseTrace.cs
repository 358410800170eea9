using System.Globalization;
using System.Text.Json;
using Quillane.Engine.Web;

namespace QuillaneGames.Network;

/// <summary>One reply that a dummy received, as its trace keeps it.</summary>
public class ResponseTrace
{
    /// <summary>A slash after the day and a twelve-hour clock: 2024/03/05/ 02:05:09.045 PM.</summary>
    public const string TimeFormat = "yyyy/MM/dd/ hh:mm:ss.fff tt";

    static readonly string[] s_Units = ["B", "KB", "MB", "GB"];

    public DateTime Time;
    public ulong UserId;
    public string Query = "";
    public string Uri = "";
    public string Method = "";
    public int Status;
    public double BodySize;
    public long ResponseTime;
    public string Message = "";
    public string Description = "";

    public ResponseTrace() { }

    /// <summary>A request that is not done, or that got no reply, records status 0 and "Unknown".</summary>
    public ResponseTrace(WebRequest? req, string description)
    {
        Time = DateTime.Now;
        Description = description;
        Message = "Unknown";
        if (req is null)
            return;
        Uri = req.Address;
        Method = req.Method.ToUpperInvariant();
        ResponseTime = req.ElapsedMilliseconds;
        if (!req.IsDone || req.Failure != WebFailure.None)
            return;
        Status = req.Status;
        Message = req.StatusMessage;
        BodySize = req.Bytes.Length;
    }

    public bool Succeed => Status is 200 or 201;

    public string LogText =>
        $"<{UserId}> {Uri} [ {Method} ] [ {Status} {Message} ] [ {SizeString} ] [ {ResponseTime}ms ]";

    /// <summary>The body's size in the largest unit that keeps it at 1024 or more, with at most two decimals.</summary>
    public string SizeString
    {
        get
        {
            var size = BodySize;
            var unit = 0;
            while (size >= 1024 && unit < s_Units.Length - 1)
            {
                size /= 1024;
                unit++;
            }
            return string.Format(CultureInfo.InvariantCulture, "{0:0.##}{1}", size, s_Units[unit]);
        }
    }

    internal void Write(Utf8JsonWriter json)
    {
        json.WriteStartObject();
        json.WriteString(nameof(Time), Time.ToString(TimeFormat, CultureInfo.InvariantCulture));
        json.WriteNumber(nameof(UserId), UserId);
        json.WriteString(nameof(Query), Query);
        json.WriteString(nameof(Uri), Uri);
        json.WriteString(nameof(Method), Method);
        json.WriteNumber(nameof(Status), Status);
        json.WriteNumber(nameof(BodySize), BodySize);
        json.WriteNumber(nameof(ResponseTime), ResponseTime);
        json.WriteString(nameof(Message), Message);
        json.WriteString(nameof(Description), Description);
        json.WriteBoolean(nameof(Succeed), Succeed);
        json.WriteString(nameof(LogText), LogText);
        json.WriteString(nameof(SizeString), SizeString);
        json.WriteEndObject();
    }
}
