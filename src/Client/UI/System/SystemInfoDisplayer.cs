/*
 * Draws a text sheet of system figures over the game and keeps a bounded list of logged warnings
 * and errors. Layout builds the sheet hidden, and OnFrame toggles it by key or by held fingers.
 * While it shows, Sample refreshes the memory, collection and frame figures at intervals, and
 * Describe rebuilds the whole text each frame from those fields and from live queries. Logging is
 * separate: Record receives log lines from OnWake until OnDestroyed, whether or not the sheet is
 * visible.
 */
using System.Runtime.InteropServices;
using System.Text;
using Quillane.Client.Core;
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.UI;

/// <summary>A developer's overlay of device, memory and frame figures, switched by F1. It also records warnings and errors.</summary>
public sealed partial class SystemInfoDisplayer : Script, ILayout
{
    const float m_ProfileTime = 1;
    const float AllocationWindow = 0.3f;
    const float CameraDepth = 1200;

    /// <summary>
    /// Indexed by powers of 1024. The magnitude of a 64-bit value is at most 6, which is EB.
    /// </summary>
    static readonly string[] s_Units = ["bytes", "KB", "MB", "GB", "TB", "PB", "EB", "ZB", "YB"];

    /// <summary>The compressed formats that a device may support, in the order in which they are listed.</summary>
    static readonly string[] s_TextureFormats =
    [
        "DXT1",
        "DXT1Crunched",
        "DXT5",
        "DXT5Crunched",
        "PVRTC_RGB2",
        "PVRTC_RGB4",
        "PVRTC_RGBA2",
        "PVRTC_RGBA4",
        "ATC_RGB4",
        "ATC_RGBA8",
        "ETC_RGB4",
        "ETC_RGB4_3DS",
        "ETC_RGBA8_3DS",
        "ETC2_RGB",
        "ETC2_RGBA1",
        "ETC2_RGBA8",
        "ASTC_RGB_10x10",
        "ASTC_RGB_12x12",
        "ASTC_RGB_4x4",
        "ASTC_RGB_5x5",
        "ASTC_RGB_6x6",
        "ASTC_RGB_8x8",
        "ASTC_RGBA_10x10",
        "ASTC_RGBA_12x12",
        "ASTC_RGBA_4x4",
        "ASTC_RGBA_5x5",
        "ASTC_RGBA_6x6",
        "ASTC_RGBA_8x8",
    ];

    /// <summary>Seconds that the fingers must stay down before the overlay turns on or off.</summary>
    public float m_PressTime = 2;
    /// <summary>
    /// The exact number of fingers needed; one more or one fewer restarts the count.
    /// </summary>
    public int m_TouchCount = 5;
    public bool m_IsShowSupportTexture = true;
    public bool m_IsPlayerTurnInfo = true;
    public bool m_IsAttackerSkillInfo = true;
    public bool m_IsShowSubMemory = true;
    public bool m_IsShowGC = true;
    public bool m_IsWriteErrorLog = true;
    public int m_ErrorLogMaxCount = 50;

    readonly StringBuilder m_Message = new();

    /// <summary>Locked, because any thread may log.</summary>
    readonly List<(string Text, string StackTrace)> m_ErrorLogs = [];

    SceneObject m_Sheet = null!;
    Label m_Text = null!;
    long m_UsedMemSize;
    long m_MaxUsedMemSize;
    long m_CollectMemSize;
    float m_LastCollectTime;
    float m_LastCollectNum;
    float m_CollectDeltaTime;
    float m_LastCollectDeltaTime;
    long m_AllocRate;
    long m_LastAllocMemSize;
    /// <summary>
    /// Far enough in the past that the first sample passes the window test and sets the baseline.
    /// </summary>
    float m_LastAllocSet = -9999;
    float m_FPS;
    float m_CurrentDisplaytime;
    /// <summary>
    /// Seconds that the fingers have been held so far, unlike m_CurrentDisplaytime, which counts
    /// the time since the last sample.
    /// </summary>
    float m_CurrentTime;
    GraphicsInfo? m_Graphics;
    string? m_ProcessorFrequency;

    public static SystemInfoDisplayer? Instance { get; private set; }

    static SystemInfoDisplayer() => Runtime.Defaults(() => Instance = null);

    public string[] ErrorMessages
    {
        // Returns a new array, filled under the lock: a heading, then the text and the stack trace
        // of each entry in turn, oldest first.
        get
        {
            lock (m_ErrorLogs)
                return ["ErrorMessage", .. m_ErrorLogs.SelectMany(entry => new[] { entry.Text, entry.StackTrace })];
        }
    }

    public static string ByteSizeToString(long value)
    {
        if (value == 0)
            return "0.0 bytes";
        // Decimal, because Math.Abs on the smallest long would overflow.
        var size = Math.Abs((decimal)value);
        // Ten bits make one unit step: 1536 has a Log2 of 10, so magnitude 1 and "1.5 KB", while
        // 1023 has 9, so it stays in bytes.
        var magnitude = BitOperations.Log2((ulong)size) / 10;
        return $"{(value < 0 ? "-" : "")}{size / (1L << (magnitude * 10)):n1} {s_Units[magnitude]}";
    }

    public void ClearErrorMessage()
    {
        lock (m_ErrorLogs)
            m_ErrorLogs.Clear();
    }

    public void DrawErrorLog(string text, string stackTrace, LogLevel type)
    {
        // A limit of zero or less turns recording off; without this test, RemoveAt below would be
        // called on an empty list.
        if (type == LogLevel.Info || m_ErrorLogMaxCount <= 0)
            return;
        lock (m_ErrorLogs)
        {
            // Drops the oldest entry to make room, so with a limit of 50 the 51st entry pushes out
            // the first. One goes for each one added, so lowering the limit later does not shrink
            // the list.
            if (m_ErrorLogs.Count >= m_ErrorLogMaxCount)
                m_ErrorLogs.RemoveAt(0);
            m_ErrorLogs.Add((type == LogLevel.Warning ? $"[FFFF00FF]{text}[-]" : $"[FF0000FF]{text}[-]", stackTrace));
        }
    }

    public void Layout()
    {
        // Verbatim, since the text holds names and figures that come from the system. The label
        // has to exist before the sheet that holds it is built.
        m_Text = Paragraph().FontSize(TypeSize.Caption).Outlined().Verbatim().Anchor(Anchor.TopLeft);
        ScreenRoot(this, m_Sheet = Solid(Palette.Shade).Cover().Pad(10).Holding(m_Text).Hidden())
            .CameraDepth(CameraDepth)
            .Do(frame => frame.Camera.Enabled = false);
        // Out of sight of the cameras of the screen and its popups.
        Object.LocalPosition = Vector3.Down * 5 * AdditiveScene.PositionMovement;
    }

    protected override void OnWake()
    {
        Instance = this;
        if (m_IsWriteErrorLog)
            Log.Written += Record;
    }

    /// <summary>Whether the overlay is drawn.</summary>
    public bool m_IsShow => m_Sheet.Active;

    protected override void OnFrame()
    {
        // Fingers held long enough turn it over once, and again after each further while.
        m_CurrentTime = Touches.Count == m_TouchCount ? m_CurrentTime + Clock.RealDelta : 0;
        if (m_CurrentTime > m_PressTime)
        {
            // Starting again from zero makes a continued hold wait the full time before the next
            // toggle.
            m_CurrentTime = 0;
            m_Sheet.Active = !m_Sheet.Active;
        }
        if (Keys.WasPressed(Key.F1))
            m_Sheet.Active = !m_Sheet.Active;
        // Nothing is sampled while hidden, so on reopening the old figures remain until the next
        // sample is due.
        if (!m_Sheet.Active)
            return;
        m_CurrentDisplaytime += Clock.RealDelta;
        if (m_CurrentDisplaytime > m_ProfileTime)
            Sample();
        m_Text.Text = Describe();
    }

    /// <summary>
    /// Harmless when OnWake did not subscribe, because removing an absent handler does nothing.
    /// </summary>
    protected override void OnDestroyed() => Log.Written -= Record;

    partial void DescribeBattle();

    /// <summary>
    /// An exception's own message takes precedence over the logged text, and a missing stack trace
    /// becomes an empty string.
    /// </summary>
    void Record(LogLine line) =>
        DrawErrorLog(line.Exception?.Message ?? line.Text, line.Exception?.StackTrace ?? "", line.Level);

    void Sample()
    {
        m_CurrentDisplaytime = 0;
        var now = Clock.RealTime;
        // Several collections between two samples are seen as one, so the times below are those of
        // the samples that noticed a change, not of the collections themselves.
        if (GC.CollectionCount(0) != m_LastCollectNum)
        {
            m_LastCollectNum = GC.CollectionCount(0);
            (m_CollectDeltaTime, m_LastCollectTime, m_LastCollectDeltaTime) = (
                now - m_LastCollectTime,
                now,
                Clock.Delta
            );
            // Must come before the refresh below: it keeps the usage of the previous sample, from
            // before the collection was noticed.
            m_CollectMemSize = m_UsedMemSize;
        }
        m_UsedMemSize = GC.GetTotalMemory(forceFullCollection: false);
        m_MaxUsedMemSize = Math.Max(m_MaxUsedMemSize, m_UsedMemSize);
        if (now - m_LastAllocSet > AllocationWindow)
        {
            // The figure is the growth in bytes since the last mark, not divided by the time.
            // Going from 40 MB to 42 MB gives 2 MB; a fall to 30 MB after a collection keeps that
            // 2 MB, and the next growth is measured from 30 MB.
            if (m_UsedMemSize >= m_LastAllocMemSize)
                m_AllocRate = m_UsedMemSize - m_LastAllocMemSize;
            (m_LastAllocMemSize, m_LastAllocSet) = (m_UsedMemSize, now);
        }
        // Taken from the current frame alone, not averaged: a frame of 0.02 s reads as 50.
        m_FPS = PerSecond(Clock.RealDelta);
    }

    /// <summary>
    /// Zero seconds gives 0 instead of infinity, as before any collection has been noticed.
    /// </summary>
    static float PerSecond(float seconds) => seconds > 0 ? 1 / seconds : 0;

    string Describe()
    {
        // Describes the latest garbage collection, so the heap figures below move only when
        // another one has run, whereas the used memory comes from the last Sample.
        var heap = GC.GetGCMemoryInfo();
        // The buffer is reused for each frame; Line, Size and DescribeBattle all append to it, so
        // they belong between this call and ToString.
        m_Message.Clear();
        var graphics = m_Graphics ??= Graphics.Device?.Info ?? new("none", "", "", 0);
        Line("DeviceType : Desktop");
        Line($"OS Version : {RuntimeInformation.OSDescription}");
        Line($"Processor Type : {RuntimeInformation.ProcessArchitecture}");
        // Cached after the first call, because this method runs every visible frame and the lookup
        // reads a file.
        Line($"Processor Frequency : {m_ProcessorFrequency ??= ProcessorFrequency()}MHz");
        Line($"Processor Count : {Environment.ProcessorCount}");
        Line($"Graphic Device : {graphics.Name}");
        Line($" ({graphics.Version})");
        Line($"Graphic ShaderLevel : {graphics.ShadingLevel}");
        Line();
        if (m_IsShowSupportTexture)
        {
            // Pictures are uploaded uncompressed, so the device is asked for none of these.
            foreach (var format in s_TextureFormats.Where(SupportsTextureFormat))
                Line($"SupportsTextureFormat : {format}");
            Line();
        }
        Size("Used Mem : ", m_UsedMemSize);
        Size("Max Used Mem : ", m_MaxUsedMemSize);
        Size("Used HeapSize : ", heap.HeapSizeBytes);
        Size("RuntimeTextureMemorySize : ", RuntimeTextureMemorySize());
        if (m_IsShowSubMemory)
        {
            Size(".NET Used : ", m_UsedMemSize);
            Size(".NET Heap : ", heap.TotalCommittedBytes);
            // The working set of the whole process, not only managed memory.
            Size("Total Alloc Mem : ", Environment.WorkingSet);
            Size("System MemorySize : ", heap.TotalAvailableMemoryBytes);
            Size("Total Reserved Mem : ", heap.TotalCommittedBytes);
            Size("Total Unused Res-Mem : ", heap.FragmentedBytes);
            Line("Graphic Memory : unknown");
            Line($"Graphic Max TexSize : {graphics.MaxTextureSize} pixels");
            Line();
        }
        if (m_IsShowGC)
        {
            Size("Allocation rate : ", m_AllocRate);
            Line($"Collection frequency : {m_CollectDeltaTime:0.00} s");
            Line(
                $"Last collect delta : {m_LastCollectDeltaTime:0.000} s ({PerSecond(m_LastCollectDeltaTime):0.0} fps)"
            );
        }
        DescribeBattle();
        Line();
        Line($"{m_FPS:0.000} FPS");
        Line($"TimeScale : {Clock.Scale}");
        Line($"Last HTTP Response Time : {Engine.Web.WebRequest.LastResponseTime.TotalMilliseconds:0}ms");
        return m_Message.ToString();
    }

    /// <summary>Summed in 32 bits, as the figure always was.</summary>
    static int RuntimeTextureMemorySize() =>
        unchecked(Texture.Loaded().Aggregate(0, static (sum, texture) => sum + texture.MemorySize));

    static bool SupportsTextureFormat(string format) => false;

    static string ProcessorFrequency()
    {
        try
        {
            // Takes the first matching line and keeps the whole megahertz: "cpu MHz : 2400.123"
            // becomes "2400". No such line gives "0", as does a file that is missing or cannot be
            // read.
            return File.ReadLines("/proc/cpuinfo")
                    .FirstOrDefault(line => line.StartsWith("cpu MHz", StringComparison.Ordinal))
                    ?.Split(':')[1]
                    .Trim()
                    .Split('.')[0]
                ?? "0";
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return "0";
        }
    }

    void Line(string text = "") => m_Message.Append(text).Append('\n');

    void Size(string label, long bytes) => Line(label + ByteSizeToString(bytes));
}
