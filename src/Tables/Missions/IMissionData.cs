namespace QuillaneGames.DataSet;

/// <summary>A daily mission or an achievement.</summary>
public interface IMissionData
{
    int ID { get; set; }
    string Name { get; set; }
    int CreatTerms { get; set; }
    int CreatTermsValue { get; set; }
    int[] WeekTerms { get; set; }
    string Description { get; set; }
    int Type { get; set; }
    int TypeGroup { get; set; }
    int TypeValue { get; set; }

    /// <summary>The count needed.</summary>
    int CompleteNum { get; set; }

    /// <summary>1 when the mission offers its shortcut.</summary>
    int LinkCheck { get; set; }
    string LinkDescription { get; set; }
    int ShortcutID { get; set; }
    int RewardID { get; set; }
    int Grade { get; set; }
    int RewardValue { get; set; }
    int RewardUserExp { get; set; }
    string RewardVoice { get; set; }

    /// <summary>Only missions with 1 are listed.</summary>
    int Opentype { get; set; }
}
