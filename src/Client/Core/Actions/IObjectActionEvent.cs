namespace Quillane.Client.Core;

/// <summary>An action that a controller can hand a description to.</summary>
public interface IObjectActionEvent
{
    /// <summary>Adopts the description, or refuses one of another kind.</summary>
    bool Set(IObjectActionStruct actionStruct);

    void Fire();
}
