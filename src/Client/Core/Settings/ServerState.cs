namespace Quillane.Client.Core;

/// <summary>The maintenance state of the service and its notice.</summary>
public sealed class ServerState
{
    public int State;
    public string Title = "";
    public string Message = "";
    public string InspectionTime = "";
}
