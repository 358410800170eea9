using System.Text;
using Assets.Kostrel.Kernel;
using Quillane.Client.Core;
using Quillane.DevTools;

namespace Assets.Kostrel.Examples._06DictionaryCollections;

/// <summary>Writes every stored shape with its parts to the log.</summary>
public sealed class ShowShape : MonoBase
{
    public string FileRoot = SampleDatabases.Shapes;

    protected override void OnStart()
    {
        base.OnStart();
        var database = SampleDatabases.Open(FileRoot);
        var text = new StringBuilder();
        foreach (int oid in database.AllByClass(Shape.cShapeObjectName))
        {
            var shape = new Shape(database);
            _ = new KostrelDescriptor(oid, shape, aAutoCreate: false);
            text.Append($"#{oid}) {shape.Name}\n");
            foreach (var (key, part) in shape.Parts)
                text.Append($"{SampleText.Indent}#{key}) {part}\n");
        }
        if (text.Length > 0)
            Log.Info(text.ToString());
    }
}
