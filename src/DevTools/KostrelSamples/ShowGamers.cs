using System.Text;
using Assets.Kostrel.Kernel;
using Quillane.Client.Core;
using Quillane.DevTools;

namespace Assets.Kostrel.Examples._05ArrayCollections;

/// <summary>Writes every stored gamer with the foods to the log.</summary>
public sealed class ShowGamers : MonoBase
{
    public string FileRoot = SampleDatabases.Gamers;

    protected override void OnStart()
    {
        base.OnStart();
        var database = SampleDatabases.Open(FileRoot);
        var text = new StringBuilder();
        foreach (int oid in database.AllByClass(Gamer.cGamerObjectName))
        {
            var gamer = new Gamer(database);
            _ = new KostrelDescriptor(oid, gamer, aAutoCreate: false);
            text.Append($"#{oid}) {gamer.Name} at {SampleText.Of(gamer.Position)}\n");
            foreach (var food in gamer.GamerFoods)
                text.Append($"{SampleText.Indent}{food}\n");
            text.Append('\n');
        }
        if (text.Length > 0)
            Log.Info(text.ToString());
    }
}
