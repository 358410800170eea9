namespace Quillane.Client.Lobby;

/// <summary>The mailbox.</summary>
public sealed partial class MailManagementScene : CommonScene
{
    public const string SceneName = "Mail";

    public static eMailTapType CurrentTap = eMailTapType.Goods;
}
