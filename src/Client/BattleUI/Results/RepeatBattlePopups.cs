namespace Quillane.Client.BattleUI;

/// <summary>Says why a repeat-battle series stopped; its result button opens the summary.</summary>
public partial class RepeatBattleFinishPopupScene : AdditiveScene
{
    public const string SceneName = "RepeatBattleConfirm";

    /// <summary>The message of the next popup.</summary>
    public static string Message { get; private set; } = "";

    /// <summary>Run once by the result button.</summary>
    public static Action? OnClickResult { get; set; }

    public static void DisplayMessage(string message)
    {
        Message = message;
        Show(SceneName);
    }
}

/// <summary>The summary of a repeat-battle series: its wins, losses, energy and rewards.</summary>
public partial class RepeatBattleResultInfoPopupScene : AdditiveScene
{
    public const string SceneName = "RepeatbattleReward";

    /// <summary>True with a second button that goes on with the series.</summary>
    public static bool IsTwoButtons { get; private set; }

    /// <summary>Run once by the OK button.</summary>
    public static Action? OnClickOK { get; set; }

    public static void Show(bool isTwoButtons)
    {
        IsTwoButtons = isTwoButtons;
        Show(SceneName);
    }
}

/// <summary>The options of a repeat-battle series, confirmed before it starts.</summary>
public partial class RepeatBattleOptionPopupScene : AdditiveScene
{
    public const string SceneName = "ContinuousBattleOption";

    /// <summary>Run once when the player confirms the options.</summary>
    public static Action? OnClickOK { get; set; }

    public static void Display() => Show(SceneName);
}

/// <summary>The result of a sweep, with a button that sweeps again.</summary>
public partial class TicketClearPopupScene : AdditiveScene
{
    public const string SceneName = "ClearticketComplete";

    /// <summary>The player's level and experience, and the deck's characters, before the sweep.</summary>
    public static (int Level, int Exp, ulong LeaderId, CharacterPacket[] Characters) BeforeInfos { get; private set; }

    /// <summary>Run by the again button.</summary>
    public static Action? OnClickAgain { get; set; }

    public static void UpdateBeforeInfos(int level, int exp, ulong leaderId, CharacterPacket[] characters) =>
        BeforeInfos = (level, exp, leaderId, characters);

    public static void Show() => Show(SceneName);
}
