/*
 * Implements IMissionData once, so that MissionDailyData and MissionAchieveData add only their own
 * row type. The rule attributes have to stand on these properties, since a class does not inherit
 * attributes from the interface members it implements.
 */
namespace QuillaneGames.DataSet;

/// <summary>The columns that daily missions and achievements share.</summary>
public abstract class MissionColumns : TableRow, IMissionData
{
    /// <summary>
    /// An empty key passes; any other must be found in StringData or StringTransData.
    /// </summary>
    [TextKey]
    public string Name { get; set; } = "";
    public int CreatTerms { get; set; }
    public int CreatTermsValue { get; set; }
    public int[] WeekTerms { get; set; } = [];

    [TextKey]
    public string Description { get; set; } = "";
    public int Type { get; set; }
    public int TypeGroup { get; set; }
    public int TypeValue { get; set; }
    public int CompleteNum { get; set; }
    public int LinkCheck { get; set; }

    [TextKey]
    public string LinkDescription { get; set; } = "";

    [RowOf<ShortcutData>]
    public int ShortcutID { get; set; }

    [RowOf<ItemData>]
    public int RewardID { get; set; }
    public int Grade { get; set; }
    public int RewardValue { get; set; }
    public int RewardUserExp { get; set; }

    [Content(ContentKind.Sound)]
    public string RewardVoice { get; set; } = "";
    public int Opentype { get; set; }
}
