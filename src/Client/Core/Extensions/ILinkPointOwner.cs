namespace Quillane.Client.Core;

/// <summary>An actor whose attached parts go out of sight with it when it is scaled to nothing.</summary>
public interface ILinkPointOwner
{
    void ShowLinkedParts(bool visible);
}
