namespace Quillane.Client.Battle;

/// <summary>A chance to resist the debuffs of one overlap group, its value (kind 90).</summary>
public class AbnormalImmunity : ConstantAbnormalCode
{
    /// <summary>Per mille, compared with the roll inclusively.</summary>
    public int ResistRate;
}
