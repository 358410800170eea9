namespace Quillane.Client.Battle;

/// <summary>An action that a timed movement holds while it runs.</summary>
public interface IActorAction
{
    bool OnHold { get; set; }
}
