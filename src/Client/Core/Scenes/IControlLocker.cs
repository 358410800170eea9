namespace Quillane.Client.Core;

/// <summary>Locks the current scene's controls for as long as it is in the scene's list.</summary>
public interface IControlLocker
{
    bool Lock { get; set; }
    string Name { get; }
}
