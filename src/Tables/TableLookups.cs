namespace Quillane.Tables;

/// <summary>The look-ups that client and server make alike.</summary>
public static class TableLookups
{
    /// <summary>The row of a tuning constant; a row with the id 0 counts as missing.</summary>
    public static DefaultSettingData? FindSetting(this TableStore tables, string key) =>
        tables.Find<DefaultSettingData>(key) is { ID: not 0 } row ? row : null;

    /// <summary>The first value of a tuning constant.</summary>
    public static int Setting(this TableStore tables, string key, int fallback = 0) =>
        tables.FindSetting(key)?.Value1 ?? fallback;

    /// <summary>The heroine with the id, or else the enemy.</summary>
    public static ICharacterData? FindCharacter(this TableStore tables, int id) =>
        (ICharacterData?)tables.Find<CharacterData>(id) ?? tables.Find<CharEnemyData>(id);
}
