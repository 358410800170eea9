namespace Quillane.Client.Net;

/// <summary>How the rewards on show were obtained.</summary>
public enum eAcquisitionType
{
    Normal,
    Random,
    First,
    Again,
    Last,
}
