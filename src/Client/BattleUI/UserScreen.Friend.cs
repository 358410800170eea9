using Quillane.Client.Core;
using Quillane.Client.Net;

namespace Quillane.Client.BattleUI;

// The support friend: a sixth heroine kept in reserve, who may take the place of one heroine of the party once.
public partial class UserScreen
{
    bool m_BeInvolvedFriend;

    /// <summary>The character id that the version row of a heroine points at, or the id itself without one.</summary>
    public static int VersionCharacterOf(int datasetId) =>
        datasetId.FindCharacterData() is { } row
        && DataStorage.Find<CharacterVerData>(row.VersionCharIndex) is { CharID: > 0 } version
            ? version.CharID
            : datasetId;

    protected bool m_CanUseSixman;

    public bool BeInvolvedFriend
    {
        get => m_BeInvolvedFriend;
        set => m_BeInvolvedFriend = value;
    }

    /// <summary>Whether the friend may be called now: never in auto play or while the scene is held.</summary>
    public virtual bool CanUseSixman
    {
        get => m_CanUseSixman;
        set
        {
            if (AutoPlay || SceneBase.Updater is { HoldOn: true })
                value = false;
            m_CanUseSixman = value;
            m_FriendCard?.Object.GetInParents<Button>()?.IsEnabled = value;
            m_WaitFriendButton.ApplyActive(!value);
            m_FriendCard?.Collider = value;
        }
    }

    /// <summary>Slides in the friend's panel, with her card to call her when there is one.</summary>
    public virtual void DisplaySupportFriend()
    {
        if (m_TweenAppearFriends is null || m_TweenAppearFriends.Active || m_BeInvolvedFriend)
            return;
        bool hasFriend =
            Networker.Data.HasEntry(DataKeys.BattleFriend)
            && Networker.Data.Find(DataKeys.BattleFriend) is { DatasetId: > 0 };
        // Without a friend the panel would offer nothing.
        if (!hasFriend)
            return;
        m_TweenAppearFriends.Active = true;
        m_TweenAppearFriends.ResetTweenAndPlay();
        var friend = Networker.Data.Find(DataKeys.BattleFriend)!;
        m_FriendCard?.UpdateInformation(VersionCharacterOf(friend.DatasetId), 0);
        m_FriendCard?.EnabledPopupInfo = false;
        m_FriendCard?.OnClick = _ => OnClickChangeFriend();
        m_CancelFriendButton.Deactivate();
    }

    public void UndisplaySupportFriend()
    {
        if (m_TweenAppearFriends is null)
            return;
        m_TweenAppearFriends.Active = true;
        m_TweenAppearFriends.ResetTweenAndReversePlay();
    }

    public void MakeUserSelectMode()
    {
        m_SelectFriendLocation.ApplyActive(true);
        foreach (var button in UserButtons)
            button.SelectMode = true;
        Debug.Log("make user select mode.");
    }

    public void MakeUserFireMode()
    {
        foreach (var button in UserButtons)
            button.SelectMode = false;
        m_SelectFriendLocation.ApplyActive(false);
        m_ChangeFriendButton.ApplyActive(!m_BeInvolvedFriend);
        m_CancelFriendButton.ApplyActive(false);
        if (m_BeInvolvedFriend)
            m_TweenAppearFriends.ApplyActive(false);
        Debug.Log("make user fire mode.");
    }

    /// <summary>The friend's card: the scene's switch-friend handler, and the cancel button in place of the card.</summary>
    void OnClickChangeFriend()
    {
        if (!m_CanUseSixman || BattleScene.Instance is not { } scene)
            return;
        scene.OnClickSwitchFriend();
        if (m_SelectFriendLocation is not { Active: true })
            return;
        m_ChangeFriendButton.ApplyActive(false);
        m_CancelFriendButton.ApplyActive(true);
    }

    void OnClickCancelFriend() => MakeUserFireMode();
}
