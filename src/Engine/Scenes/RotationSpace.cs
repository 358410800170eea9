namespace Quillane.Engine.Scenes;

/// <summary>Whose axes a turn is about.</summary>
public enum RotationSpace
{
    Self,
    World,
}
