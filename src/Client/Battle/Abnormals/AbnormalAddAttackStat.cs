namespace Quillane.Client.Battle;

/// <summary>More attack against a locked target, or one that holds an effect of a given group (kinds 111, 112).</summary>
public class AbnormalAddAttackStat : ConstantAbnormalCode
{
    public int TargetOverlappedValue;

    public bool HasAbnormal(IActor? targetActor) =>
        Type switch
        {
            AbnormalType.AddAttackStatWithVantorel => targetActor?.AbnormalPoint.HasVantorelAbnormal == true,
            AbnormalType.AddAttackStatWithAbnormal => targetActor?.AbnormalPoint.ExistOverlappedAbnormal(
                TargetOverlappedValue
            ) == true,
            _ => false,
        };
}
