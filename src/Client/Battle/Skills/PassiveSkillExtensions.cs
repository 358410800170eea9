/*
 * Reads a passive row's job and element by plain casts, and finds its status effect, null when no
 * row with a non-zero id exists.
 */
namespace Quillane.Client.Battle;

/// <summary>What a passive skill row is for.</summary>
public static class PassiveSkillExtensions
{
    public static ZedazarPosition DetectPosition(this SkillData row) => (ZedazarPosition)row.ApplyJob;

    public static ZedazarProperty DetectProperty(this SkillData row) => (ZedazarProperty)row.ApplyElement;

    public static BuffData? DetectAbnormal(this SkillData row) => row.BuffID.FindBuffData();
}
