namespace Quillane.Engine.Scenes;

/// <summary>On a field: a copy keeps what its own constructor put there. For caches and run-time state.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotCopiedAttribute : Attribute;

/// <summary>On a plain class, and so on its subclasses: each copy of a component gets an instance of its own.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class CopiedAttribute : Attribute;
