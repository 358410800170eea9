/*
 * Fills a Limiter's cabinet by asking the character's builder for a skill at each grade from 1 up
 * to the Vantorel grade, passing the grade itself as the skill id; a unit of another class gets
 * null.
 */
using Quillane.Client.Core;

namespace Quillane.Client.Battle;

/// <summary>Makes a Limiter's cabinet with one skill for each grade it has reached.</summary>
public class LimiterSkillCabinetBuilder : SkillCabinetBuilder
{
    public override SkillCabinet? BuildCabinet(SkillCharacter character)
    {
        var builder = character.TakeSkillBuilder();
        var cabinet = new LimiterSkillCabinet();
        if (character is not Limiter limiter)
        {
            Debug.LogErrorFormat("not found Limiter ID[{0}]", character.Id);
            return null;
        }
        if (limiter.Attribute is { VantorelGrade: > 0 } attribute)
        {
            for (var grade = 1; grade <= attribute.VantorelGrade; grade++)
                if (builder.Build(grade) is { } skill)
                    cabinet.AddVantorelSkill(grade, skill);
            // Init must follow the loop: it copies the added skills into Skills, then selects
            // grade 1's.
            cabinet.Init(character);
            return cabinet;
        }
        Debug.LogWarningFormat("not found Limiter skill ID[{0}]", character.Object?.Name);
        return cabinet;
    }
}
