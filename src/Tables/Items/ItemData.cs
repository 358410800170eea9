namespace QuillaneGames.DataSet;

/// <summary>Anything that is handed out or sold. A character or piece of equipment has a row of its own id.</summary>
public sealed class ItemData : TableRow
{
    [TextKey]
    public string IDName { get; set; } = "";

    [Content(ContentKind.Picture)]
    public string ItemIcon { get; set; } = "";
    public int Grade { get; set; }
    public int AddTable { get; set; }

    [Code<eMailTapType>]
    public int AddTap { get; set; }

    [Code<eMailDirectionType>]
    public int ItemDirectionType { get; set; }

    /// <summary>
    /// For a voucher of the player's choice, the package group to choose from; for a summons that comes by mail, its
    /// pool (the <see cref="GachaStoreData.GroupId"/>).
    /// </summary>
    public int ReferenceValue { get; set; }

    [TextKey]
    public string ItemDescription { get; set; } = "";

    /// <summary>For a summons voucher, the draws that one voucher makes; 0 counts as one.</summary>
    public int ItemCountunit { get; set; }
    public int Post_possibility { get; set; }
}
