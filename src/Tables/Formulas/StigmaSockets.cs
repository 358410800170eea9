namespace Quillane.Tables.Formulas;

/// <summary>The six stigma sockets of a heroine and the rule that opens them.</summary>
public static class StigmaSockets
{
    /// <summary>Three Zedazar sockets, then three Dovu sockets.</summary>
    public static readonly int[] SlotNumbers = [101, 102, 103, 201, 202, 203];

    /// <summary>The settings row of a socket: the love level needed in <c>Value1</c>, the player level in <c>Value2</c>.</summary>
    public static string SettingAlias(int slotNumber) => $"stigma_slot_{slotNumber}";

    public static eStigmaSlotType TypeOf(int slotNumber) =>
        slotNumber / 100 == (int)eStigmaSlotType.Dovu ? eStigmaSlotType.Dovu : eStigmaSlotType.Zedazar;

    /// <summary>The love level and the player level that a socket needs; 1 each without a row.</summary>
    public static (int Love, int User) OpenLevels(TableStore tables, int slotNumber) =>
        FindOpenLevels(tables, SettingAlias(slotNumber)) ?? (1, 1);

    /// <summary>The love level and the player level of a settings row of the sockets; none without the row.</summary>
    public static (int Love, int User)? FindOpenLevels(TableStore tables, string alias) =>
        tables.FindSetting(alias) is { } row ? (row.Value1, row.Value2) : null;

    /// <summary>
    /// A heroine without love mode (attract id below 1) needs the player level alone; otherwise a Zedazar socket
    /// needs her love level and a Dovu socket both.
    /// </summary>
    public static bool IsOpen(
        eStigmaSlotType type,
        (int Love, int User) needed,
        int attractId,
        int loveLevel,
        int userLevel
    )
    {
        if (attractId < 1)
            return userLevel >= needed.User;
        if (type == eStigmaSlotType.Dovu && userLevel < needed.User)
            return false;
        return loveLevel >= needed.Love;
    }
}
