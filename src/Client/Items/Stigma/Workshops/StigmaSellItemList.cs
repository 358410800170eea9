namespace Quillane.Client.Items;

/// <summary>The stigmas that may be sold.</summary>
public sealed class StigmaSellItemList : StigmaTickItemList
{
    protected override string LimitNotice => "ui_equipment_16";
}
