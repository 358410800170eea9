namespace Quillane.Client.Core;

/// <summary>Which text table a look-up reads.</summary>
public enum eStringType
{
    Default,
    Attract,
    Server,
    System,
    URL,
}
