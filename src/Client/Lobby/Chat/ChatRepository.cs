namespace Quillane.Client.Lobby;

/// <summary>The latest formatted lines of each chat tab.</summary>
public sealed class ChatRepository
{
    /// <summary>A queue that reaches this drops its oldest line, so it keeps one fewer.</summary>
    public const int MessageMaxSize = 100;

    readonly Queue<string>[] m_ChatMessages =
    [
        [],
        [],
        [],
        [],
    ];

    public Queue<string> ChatMessage(eChatType type) => m_ChatMessages[(int)type];

    public void ClearMessages() => Array.ForEach(m_ChatMessages, queue => queue.Clear());

    public void RecvMessage(eChatType type, string msg)
    {
        Keep(ChatMessage(type), msg);
        if (type != eChatType.TheWhole)
            Keep(ChatMessage(eChatType.TheWhole), msg);
    }

    static void Keep(Queue<string> queue, string line)
    {
        queue.Enqueue(line);
        if (queue.Count == MessageMaxSize)
            queue.Dequeue();
    }
}
