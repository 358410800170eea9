using Quillane.Client.Core;

namespace Quillane.Client.Modes;

/// <summary>One mission as the screens show it: the server's record joined with its table row.</summary>
public sealed class MissionInfo
{
    public eMissionType Type;

    /// <summary>The server's uid, all 64 bits of it, which a claim sends back unchanged; 0 when the mission has no row.</summary>
    public ulong UID;
    public int ID;
    public eMissionState State;
    public string MissionName = "";
    public string Description = "";
    public int CurrentCount;
    public int NeedCount;

    /// <summary>Always <see cref="Defines.MaxMissionReward"/> entries: the row's reward, then the player's experience.</summary>
    public List<int> ItemIDs = [];
    public List<int> ItemsCount = [];
    public bool HasLink;
    public int ShortcutID;
    public string ShortcutDescription = "";
    public Action? ShortcutAction;

    /// <summary>The voice that plays when the reward is taken.</summary>
    public string Voice = "";

    /// <summary>Only missions with 1 are listed.</summary>
    public int OpenType;
    public IMissionData? Data;

    public MissionInfo(eMissionType type, ulong uid, int id, eMissionState state, int currentCount)
    {
        (Type, UID, ID, State, CurrentCount) = (type, uid, id, state, currentCount);
        IMissionData? row =
            type == eMissionType.Achieve
                ? DataStorage.Find<MissionAchieveData>(id)
                : DataStorage.Find<MissionDailyData>(id);
        if (row is null)
        {
            UID = 0;
            return;
        }

        MissionName = row.Name.FindDescription();
        Description = row.Description.FindDescription();
        NeedCount = row.CompleteNum;
        ItemIDs = [row.RewardID, Defines.UserExpID];
        ItemsCount = [row.RewardValue, row.RewardUserExp];
        HasLink = row.LinkCheck == 1;
        ShortcutID = row.ShortcutID;
        ShortcutDescription = row.LinkDescription.FindDescription();
        Voice = row.RewardVoice;
        OpenType = row.Opentype;
        Data = row;
        ShortcutAction = () =>
        {
            if (DataStorage.Find<ShortcutData>(ShortcutID) is { } shortcut)
                SceneLoader.LoadLevel(shortcut.SceneName, shortcut);
        };
    }

    /// <summary>The icon of an item row, empty without one.</summary>
    public static string FindSpriteName(int itemId) => DataStorage.Find<ItemData>(itemId)?.ItemIcon ?? "";
}
