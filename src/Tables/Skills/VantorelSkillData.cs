namespace QuillaneGames.DataSet;

/// <summary>The limiter's skill at one Vantorel grade; the id is the grade.</summary>
public sealed class VantorelSkillData : TableRow
{
    public int Character_ID { get; set; }

    /// <summary>The motion: the animator's action type.</summary>
    public int SkillType { get; set; }
    public string Name { get; set; } = "";
    public string NameE { get; set; } = "";
    public string Icon { get; set; } = "";
    public string Spineillust { get; set; } = "";
    public int TargetCount { get; set; }

    /// <summary>How long the lock lasts.</summary>
    public int VantorelTurnCount { get; set; }
    public int VantorelBuffTurnCount { get; set; }
    public int BurstDeBuffTurnCount { get; set; }
    public int TurnCount { get; set; }
    public int BindValue { get; set; }
    public int BindDecValue { get; set; }

    /// <summary>In seconds.</summary>
    public int FeverTime { get; set; }

    /// <summary>The default of both damage increases of the combo attack, in percent.</summary>
    public int FeverDamage { get; set; }
    public string CoordinatedAttackEffect { get; set; } = "";

    [Content(ContentKind.Template)]
    public string VantorelEffect { get; set; } = "";
}
