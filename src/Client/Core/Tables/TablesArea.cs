using Quillane.Client;

namespace QuillaneGames.DataSet;

/// <summary>Gives the game its table loader, and no tables until that has run.</summary>
public sealed class TablesArea : GameArea
{
    public override void Register() => DataStorage.Store.RemoveAllTables();

    public override void AddManagers(SceneObject boot) => boot.Add<DataThreadLoader>();
}
