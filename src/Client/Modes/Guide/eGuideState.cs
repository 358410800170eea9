namespace Quillane.Client.Modes;

/// <summary>A guide row's state, which is also the order of the rows and the index of the row's button.</summary>
public enum eGuideState
{
    complete = 0,
    progress = 1,
    receive = 2,
}
