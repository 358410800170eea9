using Quillane.Client.Battle;

namespace Quillane.Client.BattleUI;

// The support friend: the panel that slides in with her card, the choice of whom she replaces, and the way back.
public partial class UserScreen
{
    protected SceneObject? m_TweenAppearFriends;
    protected SceneObject? m_SelectFriendLocation;
    protected SceneObject? m_ChangeFriendButton;
    protected SceneObject? m_WaitFriendButton;
    protected SceneObject? m_CancelFriendButton;

    /// <summary>The character id that the version row of a heroine points at, or the id itself without one.</summary>
    public static int VersionCharacterOf(int datasetId) =>
        datasetId.FindCharacterData() is { } row
        && DataStorage.Find<CharacterVerData>(row.VersionCharIndex) is { CharID: > 0 } version
            ? version.CharID
            : datasetId;

    /// <summary>Slides the friend's panel in; her card puts the display into select mode.</summary>
    public virtual void DisplaySupportFriend()
    {
        if (m_TweenAppearFriends is null || m_TweenAppearFriends.ActiveInTree)
            return;
        m_TweenAppearFriends.Activate();
        m_TweenAppearFriends.ResetTweenAndPlay();
        if (m_ChangeFriendButton is null || m_CancelFriendButton is null)
            return;
        if (!Networker.Data.HasEntry(DataKeys.BattleFriend))
        {
            FriendCard?.Object.Deactivate();
            m_ChangeFriendButton.Deactivate();
            m_CancelFriendButton.Deactivate();
            return;
        }
        if (FriendCard is { } card)
        {
            card.UpdateInformation(VersionCharacterOf(Networker.Data.Find(DataKeys.BattleFriend).DatasetId), 0);
            card.EnabledPopupInfo = false;
            card.OnClick = _ =>
            {
                MakeUserSelectMode();
                m_ChangeFriendButton.Deactivate();
                m_CancelFriendButton.Activate();
            };
        }
    }

    public void UndisplaySupportFriend()
    {
        m_TweenAppearFriends.Activate();
        m_TweenAppearFriends.ResetTweenAndReversePlay();
    }

    public void MakeUserSelectMode()
    {
        m_SelectFriendLocation.Activate();
        foreach (var button in UserButtons)
            button.SelectMode = true;
        Debug.Log("make user select mode.");
    }

    public void MakeUserFireMode()
    {
        foreach (var button in UserButtons)
            button.SelectMode = false;
        m_SelectFriendLocation.Deactivate();
        m_CancelFriendButton.Deactivate();
        m_ChangeFriendButton.ApplyActive(!BeInvolvedFriend);
        // Once she has joined, her empty panel goes too.
        if (BeInvolvedFriend)
            m_TweenAppearFriends.Deactivate();
        Debug.Log("make user fire mode.");
    }

    /// <summary>The card inside the call button.</summary>
    protected RewardCard? FriendCard => m_ChangeFriendButton?.GetInChildren<RewardCard>();

    Piece FriendPanel() =>
        Column(
                Space.Tiny,
                Caption("ui_battle_friend").Bold().Outlined(),
                Group(
                        Group(RewardCard.Make(112)).Named("ChangeFriendButton").As(out m_ChangeFriendButton),
                        Image("ui_plate")
                            .Tint(Palette.Shade)
                            .Size(112, 112)
                            .Named("WaitFriendButton")
                            .As(out m_WaitFriendButton)
                            .Hidden(),
                        IconButton("CancelFriendButton", "glyph_close", MakeUserFireMode)
                            .As(out m_CancelFriendButton)
                            .Hidden()
                    )
                    .Size(112, 112)
            )
            .On("ui_well")
            .Pad(Space.Small)
            .Anchor(Anchor.BottomRight, Space.Margin, 280)
            .SlideIn(160, 0, 0.4f)
            .Named("TweenAppearFriends")
            .As(out m_TweenAppearFriends)
            .Hidden();

    /// <summary>Asks, over the cards, whom the friend is to replace.</summary>
    Piece FriendSelectMarker() =>
        Column(
                Space.Tiny,
                Heading("ui_battle_friend_select").Outlined(),
                Icon("glyph_down", 48).Tint(Palette.Accent).Bob(0, -10)
            )
            .Anchor(Anchor.Bottom, 0, 260)
            .Named("SelectFriendLocation")
            .As(out m_SelectFriendLocation)
            .Hidden();
}
