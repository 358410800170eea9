using Quillane.Client.Theme;

namespace Quillane.Client.Items;

/// <summary>One comparison panel of the change popups: an item with its stats and their differences.</summary>
public sealed class EquipmentChangeInfo
{
    public EquipmentCard Card = null!;
    public Label TitleText = null!;
    public Label LevelText = null!;
    public Label TypeText = null!;
    public Label[] AbilityTypeTexts = [];
    public Label[] AblityValueTexts = [];
    public Label[] AbilityAddtiveValueTexts = [];
    public Color AbilityAddtivePlusColor = Palette.Good;
    public Color AbilityAddtiveMinusColor = Palette.Warning;
    public EquipmentAbility[] Abilitys = [];
    public EquipmentInformation? EquipmentInfo;
}
