using System.Collections.Concurrent;
using Quillane.Client.Core;

namespace Quillane.DevTools;

/// <summary>Shows the lines of the program's log in a text window while its scene is open, from whichever thread wrote them.</summary>
public sealed class LogView : MonoBase
{
    readonly ConcurrentQueue<LogLine> m_Written = new();

    public TextList m_Lines = null!;

    protected override void OnAwake()
    {
        base.OnAwake();
        // A log line may name a text key as it stands, such as one that a table lacks.
        m_Lines.Label.Object.Tag = WidgetQuery.TextKeysTag;
        Log.Written += m_Written.Enqueue;
    }

    protected override void OnCombinedDestroy()
    {
        Log.Written -= m_Written.Enqueue;
        base.OnCombinedDestroy();
    }

    protected override void OnFrame()
    {
        while (m_Written.TryDequeue(out var line))
            m_Lines.Add(
                line.Level switch
                {
                    LogLevel.Error => $"[FF5D73]{line.Text}[-]",
                    LogLevel.Warning => $"[FFC83D]{line.Text}[-]",
                    _ => line.Text,
                }
            );
    }
}
