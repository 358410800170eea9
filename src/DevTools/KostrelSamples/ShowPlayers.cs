using System.Text;
using Assets.Kostrel.Kernel;
using Quillane.Client.Core;
using Quillane.DevTools;

namespace Assets.Kostrel.Examples._04ListCollections;

/// <summary>Writes every stored player with the inventory to the log.</summary>
public sealed class ShowPlayers : MonoBase
{
    public string FileRoot = SampleDatabases.Players;

    protected override void OnStart()
    {
        base.OnStart();
        var database = SampleDatabases.Open(FileRoot);
        var text = new StringBuilder();
        foreach (int oid in database.AllByClass("Player"))
        {
            var player = new Player(database);
            _ = new KostrelDescriptor(oid, player, aAutoCreate: false);
            text.Append($"#{oid}) {player.Name} at {SampleText.Of(player.Position)}\n");
            foreach (var item in player.Inventories)
                text.Append($"{SampleText.Indent}{item.InventoryCount} {item.InventoryName}\n");
            text.Append('\n');
        }
        if (text.Length > 0)
            Log.Info(text.ToString());
    }
}
