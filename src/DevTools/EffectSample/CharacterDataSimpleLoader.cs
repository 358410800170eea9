using Quillane.DevTools;

namespace QuillaneGames.DataSet;

/// <summary>Empties the table store and loads only what a character's model and its skills read.</summary>
public sealed class CharacterDataSimpleLoader : DataSimpleLoader
{
    public override string FindDBDataPath(string dbFileName) => BuiltTables.PathOf(dbFileName);

    protected override void InitDataStorage()
    {
        DataStorage.Store.RemoveAllTables();
        CreateContainer<CharacterData>();
        CreateContainer<CharResourceData>();
        CreateContainer<SkillData>();
        CreateContainer<BuffData>();
        StorageCreated = true;
    }
}
