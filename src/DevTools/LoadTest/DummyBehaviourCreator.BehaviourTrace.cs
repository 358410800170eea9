using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace QuillaneGames.Network;

public partial class DummyBehaviourCreator
{
    /// <summary>A dummy's counts, extremes, histories and reply records; read as JSON with its members in this order.</summary>
    public class BehaviourTrace
    {
        public double RunningTime;
        public long TotalResponseTime;
        public int TryCount;
        public int SuccessCount;
        public int FailureCount;
        public int PassingCount;
        public string BestSlowerUri = "";
        public long BestSlowerTime;
        public int BestSlowerStatus;
        public string BestFasterUri = "";
        public long BestFasterTime = long.MaxValue;
        public int BestFasterStatus;
        public string LargestBodyUri = "";
        public double LargestBodySize;
        public int LargestBodyStatus;
        public Dictionary<string, int>? BehaviourHistoryAndCount;
        public Dictionary<string, int>? BehaviourPassingAndCount;
        public Dictionary<string, List<string>>? BehaviourPassingReasons;
        public List<ResponseTrace> ResponseTraces = [];

        /// <summary>Steps without a recorded reply: passed behaviours and replies still on their way.</summary>
        public void CalculatePassing() => PassingCount = TryCount - SuccessCount - FailureCount;

        /// <summary>Only a strictly slower, faster or larger reply replaces an extreme, so the first of equals stays.</summary>
        public void Add(ResponseTrace record)
        {
            TotalResponseTime += record.ResponseTime;
            if (record.ResponseTime > BestSlowerTime)
                (BestSlowerTime, BestSlowerUri, BestSlowerStatus) = (record.ResponseTime, record.Uri, record.Status);
            if (record.ResponseTime < BestFasterTime)
                (BestFasterTime, BestFasterUri, BestFasterStatus) = (record.ResponseTime, record.Uri, record.Status);
            if (record.BodySize > LargestBodySize)
                (LargestBodySize, LargestBodyStatus, LargestBodyUri) = (record.BodySize, record.Status, record.Uri);
            if (record.Succeed)
                SuccessCount += 1;
            else
                FailureCount += 1;
            ResponseTraces.Add(record);
        }

        internal string ToJson()
        {
            using var text = new MemoryStream();
            using (var json = new Utf8JsonWriter(text, Options))
            {
                json.WriteStartObject();
                json.WriteNumber(nameof(RunningTime), RunningTime);
                json.WriteNumber(nameof(TotalResponseTime), TotalResponseTime);
                json.WriteNumber(nameof(TryCount), TryCount);
                json.WriteNumber(nameof(SuccessCount), SuccessCount);
                json.WriteNumber(nameof(FailureCount), FailureCount);
                json.WriteNumber(nameof(PassingCount), PassingCount);
                json.WriteString(nameof(BestSlowerUri), BestSlowerUri);
                json.WriteNumber(nameof(BestSlowerTime), BestSlowerTime);
                json.WriteNumber(nameof(BestSlowerStatus), BestSlowerStatus);
                json.WriteString(nameof(BestFasterUri), BestFasterUri);
                json.WriteNumber(nameof(BestFasterTime), BestFasterTime);
                json.WriteNumber(nameof(BestFasterStatus), BestFasterStatus);
                json.WriteString(nameof(LargestBodyUri), LargestBodyUri);
                json.WriteNumber(nameof(LargestBodySize), LargestBodySize);
                json.WriteNumber(nameof(LargestBodyStatus), LargestBodyStatus);
                WriteCounts(json, nameof(BehaviourHistoryAndCount), BehaviourHistoryAndCount);
                WriteCounts(json, nameof(BehaviourPassingAndCount), BehaviourPassingAndCount);
                json.WritePropertyName(nameof(BehaviourPassingReasons));
                if (BehaviourPassingReasons is null)
                    json.WriteNullValue();
                else
                {
                    json.WriteStartObject();
                    foreach (var (uri, reasons) in BehaviourPassingReasons)
                    {
                        json.WriteStartArray(uri);
                        reasons.ForEach(json.WriteStringValue);
                        json.WriteEndArray();
                    }
                    json.WriteEndObject();
                }
                json.WriteStartArray(nameof(ResponseTraces));
                foreach (var record in ResponseTraces)
                    record.Write(json);
                json.WriteEndArray();
                json.WriteEndObject();
            }
            return Encoding.UTF8.GetString(text.ToArray());
        }

        static void WriteCounts(Utf8JsonWriter json, string name, Dictionary<string, int>? counts)
        {
            json.WritePropertyName(name);
            if (counts is null)
            {
                json.WriteNullValue();
                return;
            }
            json.WriteStartObject();
            foreach (var (uri, count) in counts)
                json.WriteNumber(uri, count);
            json.WriteEndObject();
        }

        /// <summary>Two blanks a level; the reasons' angle brackets stay as they are.</summary>
        [OutlivesReset("Options of the trace's writer, which nothing changes.")]
        static readonly JsonWriterOptions Options = new()
        {
            Indented = true,
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        };
    }
}
