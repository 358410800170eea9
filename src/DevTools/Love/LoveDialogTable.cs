using Quillane.DevTools;

namespace QuillaneGames.DataSet;

/// <summary>Empties the table store and loads only the love-mode dialogue tables and the texts they show.</summary>
public sealed class LoveDialogTable : DataSimpleLoader
{
    public override string FindDBDataPath(string dbFileName) => BuiltTables.PathOf(dbFileName);

    protected override void InitDataStorage()
    {
        DataStorage.Store.RemoveAllTables();
        BuiltTables.Open<CharacterAttractGroupData>(this);
        BuiltTables.Open<AttractChoiceRewardData>(this);
        BuiltTables.Open<AttractDialogueData>(this);
        BuiltTables.Open<AttractDialogueSetData>(this);
        BuiltTables.Open<StringAttractData>(this);
        BuiltTables.Open<CharResourceData>(this);
        BuiltTables.Open<StringData>(this);
        BuiltTables.Open<StringTransData>(this);
        StorageCreated = true;
    }
}
