namespace Quillane.Client.Battle;

/// <summary>Makes the skill cabinet of a unit when it starts.</summary>
public class SkillCabinetBuilder
{
    public virtual SkillCabinet? BuildCabinet(SkillCharacter character)
    {
        var cabinet = new SkillCabinet();
        cabinet.Init(character);
        return cabinet;
    }
}
