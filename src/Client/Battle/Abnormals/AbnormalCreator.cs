namespace Quillane.Client.Battle;

/// <summary>Makes the code of one entry of a status-effect row.</summary>
public static class AbnormalCreator
{
    /// <summary>A new code, or null for a kind that has no code of its own.</summary>
    public static AbnormalCode? Create(AbnormalType abnormalType, int value, int addtiveValue, int addtiveValue2)
    {
        AbnormalCode? code = (int)abnormalType switch
        {
            >= 1 and <= 4 => new AbnormalChangeHp(),
            (>= 5 and <= 8) or 79 or (>= 155 and <= 158) => new AbnormalBoom(),
            >= 11 and <= 20 => new AbnormalChangeStat(),
            21 => new AbnormalCoolTime(),
            >= 31 and <= 40 => new AbnormalChangeStatPercentage(),
            61 => new AbnormalStun(),
            62 => new AbnormalCongeal(),
            66 => new AbnormalSleep(),
            70 => new AbnormalInclusion
            {
                Value = 1000,
                OverlappedId = value,
                AbnomalBuffID = addtiveValue,
                AbnomalTurnCount = addtiveValue2,
            },
            71 => new AbnormalSilence(),
            72 or 82 => new AbnormalProvocations(),
            73 => new AddtiveAbnormal { AbnomalBuffID = addtiveValue, AbnomalTurnCount = addtiveValue2 },
            74 => new AbnormalInfection(),
            76 or 85 or 86 => new AbnormalImpossible(),
            78 => new AbnormalVampire(),
            83 => new AbnormalCounterAttack(),
            87 => new AbnormalShield(),
            89 => new AbnormalInvincibility(),
            90 => new AbnormalImmunity { ResistRate = addtiveValue },
            91 => new AbnormalTypeInclusion
            {
                Value = 1000,
                InclusionType = (AbnormalType)value,
                AbnomalBuffID = addtiveValue,
                AbnomalTurnCount = addtiveValue2,
            },
            >= 101 and <= 104 => new AbnormalChangeAPbyStat(),
            111 or 112 => new AbnormalAddAttackStat { TargetOverlappedValue = addtiveValue },
            121 or 122 or 131 or 132 or 141 or 142 => new AbnormalAddtiveBuff
            {
                AbnomalBuffID = addtiveValue,
                AbnomalTurnCount = addtiveValue2,
            },
            >= 151 and <= 154 => new AbnormalChangeCostume(),
            _ => null,
        };
        if (code is null)
            return null;
        code.Type = abnormalType;
        // The inclusion codes always pass their own chance: their value names what they look for.
        if (code is not (AbnormalInclusion or AbnormalTypeInclusion))
            code.Value = value;
        return code;
    }

    /// <summary>The kinds whose amount is a share of the applier's base attack, and so need an applier.</summary>
    public static bool ReadsApplier(AbnormalType type) =>
        type
            is AbnormalType.ChangeHpMasterAp
                or AbnormalType.LastTurnChangeHpMasterAp
                or AbnormalType.ChangeCostumeMasterAp
                or AbnormalType.LastTurnChangeCostumeMasterAp;
}
