namespace Quillane.Client.Core;

/// <summary>Tells whose turn it is in a battle.</summary>
public interface ITurnSource
{
    /// <summary>True while the ally side acts.</summary>
    bool IsBlueTurn { get; }
}
