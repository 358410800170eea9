namespace Quillane.Client.Battle;

/// <summary>The moment of its state at which a state behaviour acts.</summary>
public enum eEntryPointType
{
    StateEnter = 0,
    StateExit = 1,
    StateUpdate = 2,
}
