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

    /// <summary>A character's normal attack and its four skill slots, empty ones included.</summary>
    public static (eSkillType Type, int ID)[] SkillSlots(this ICharacterData character) =>
        [
            (eSkillType.NormalSkill, character.BasicAttack),
            ((eSkillType)character.Skill1Type, character.Skill1ID),
            ((eSkillType)character.Skill2Type, character.Skill2ID),
            ((eSkillType)character.Skill3Type, character.Skill3ID),
            ((eSkillType)character.Skill4Type, character.Skill4ID),
        ];

    /// <summary>The five enemy ids of a round, counted from 0; an empty place holds 0.</summary>
    public static int[] EnemiesOf(this IStageData stage, int round) =>
        [
            .. new[] { stage.Enemy1, stage.Enemy2, stage.Enemy3, stage.Enemy4, stage.Enemy5 }.Select(ids =>
                ids.ElementAtOrDefault(round)
            ),
        ];
}
