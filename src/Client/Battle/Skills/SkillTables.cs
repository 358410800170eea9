namespace Quillane.Client.Battle;

/// <summary>The skill and status-effect rows, found only when they exist and have an id.</summary>
public static class SkillTables
{
    public static SkillData? FindSkillData(this int id) =>
        DataStorage.Find<SkillData>(id) is { ID: not 0 } row ? row : null;

    public static BuffData? FindBuffData(this int id) =>
        DataStorage.Find<BuffData>(id) is { ID: not 0 } row ? row : null;
}
