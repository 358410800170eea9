namespace Quillane.Client.Lobby;

/// <summary>The kinds of chat line. The first four are also the window's tabs.</summary>
public enum eChatType
{
    TheWhole,
    General,
    Guild,
    Notice,
    Server,
    Error,
    System,
}
