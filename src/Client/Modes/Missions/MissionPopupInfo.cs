namespace Quillane.Client.Modes;

/// <summary>What the mission popup shows, and what its OK does.</summary>
public sealed class MissionPopupInfo
{
    public MissionInfo? Data;
    public eMissionPopupType Type;
    public eMissionPopupButtonType ButtonType;

    /// <summary>Shows the reward object.</summary>
    public bool IsReward;

    /// <summary>Runs after OK; may be none.</summary>
    public Action? Action;

    /// <summary>The mission's state when the popup was shown, which the row may change before the popup starts.</summary>
    public eMissionState State;

    public MissionPopupInfo() { }

    public MissionPopupInfo(
        MissionInfo? data,
        eMissionPopupType type,
        eMissionPopupButtonType buttonType,
        Action? action,
        bool isReward
    ) => (Data, Type, ButtonType, Action, IsReward) = (data, type, buttonType, action, isReward);
}
