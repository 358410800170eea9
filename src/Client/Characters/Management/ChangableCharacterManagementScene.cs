namespace Quillane.Client.Characters;

/// <summary>A heroine's screen with the strip of the others, on which another heroine takes her place.</summary>
public sealed partial class ChangableCharacterManagementScene : CharacterManagementScene
{
    protected override void OnAwake()
    {
        base.OnAwake();
        m_CharacterMiniList.ManagementAgent = this;
        Character?.EquipmentSlotType = eEquipmentSlotType.Normal;
    }

    public override void DisplayDetailStat()
    {
        base.DisplayDetailStat();
        m_CharacterMiniList.UpdateCharacterInfo(Character);
    }

    public void ChangeManagementCharacter(CharacterInformation info)
    {
        if (info.UniqueId != Character?.UniqueId)
            ChangeCharacterInfo(info);
    }
}
