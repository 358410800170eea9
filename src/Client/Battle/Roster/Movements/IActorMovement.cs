namespace Quillane.Client.Battle;

/// <summary>A named way for a unit to move or turn during its turn.</summary>
public interface IActorMovement
{
    string Name { get; }
    Actor Actor { get; set; }
    SceneObject Target { set; }
    Action? OnMoveDone { get; set; }
    void HoldAction(IActorAction action);
    void MoveUpdate(IActorAction action);
}
