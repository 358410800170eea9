namespace Quillane.Client.Modes;

/// <summary>A relation's state, as the server's <c>Received</c> of its contact; without a contact it is under way.</summary>
public enum eCollectRelationState
{
    CompleteWait = 0,
    Complete = 1,
    Ing = 2,
}
