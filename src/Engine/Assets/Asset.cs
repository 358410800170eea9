namespace Quillane.Engine.Assets;

/// <summary>Loaded or generated data that objects refer to. Copies of a template share it.</summary>
public abstract class Asset
{
    public string Name { get; set; } = "";

    public override string ToString() => $"{Name} ({GetType().Name})";
}
