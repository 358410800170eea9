/*
 * Runs the comment board of one heroine: it loads, writes, votes on and deletes comments through
 * Networker and shows them in a recycled list. Show stores the scene name and the heroine in
 * statics before the scene opens, and OnStart reads them. Loading, writing and deleting change
 * m_AppraisalItems and then call InitList, which sets the range of rows; the list calls
 * OnUpdateItem to fill each row. Tab, order and page decide what Listup asks for.
 */
using Quillane.Client.Core;
using Quillane.Client.Net;
using Quillane.Client.UI;
using Quillane.Tables.Formulas;

namespace Quillane.Client.Characters;

/// <summary>What players say of a heroine, on her board for one element tab, newest or best first.</summary>
/// <remarks>Pages of comments are appended as the player asks for more; a tab, an order or a new comment starts again from page 1.</remarks>
public sealed partial class CharacterAppraisalPopupScene : AdditiveIllustScene
{
    public static string SceneName = null!;
    static CharacterInformation? m_characterInfo;

    static CharacterAppraisalPopupScene() =>
        Runtime.Defaults(() => (SceneName, m_characterInfo) = ("UserAppraisalPopup", null));

    int m_ColummCount = 20;
    readonly List<AppraisalItemData> m_AppraisalItems = [];
    ZedazarProperty m_AttributeType = ZedazarProperty.Scissors;
    bool m_IsNewMessage = true;
    int m_CurrentPage = 1;

    public override string AdditiveName => SceneName;

    /// <summary>The comments loaded so far, in the order shown.</summary>
    public IReadOnlyList<AppraisalItemData> AppraisalItems => m_AppraisalItems;

    public static void Show(string sceneName, CharacterInformation characterData)
    {
        (SceneName, m_characterInfo) = (sceneName, characterData);
        // The statics have to be set by now, since AdditiveName and OnStart read them.
        ShowDisplaying(sceneName);
    }

    public void Hide()
    {
        Object.Deactivate();
        HideDisplaying(SceneName);
    }

    int CharacterVersion => m_characterInfo?.CharacterData?.VersionCharIndex ?? 0;

    protected override void OnStart()
    {
        base.OnStart();
        // Has to be set before the first Listup, whose reply makes the list ask for its rows.
        m_WrapContent.OnInitializeItem = OnUpdateItem;
        m_ScrollBounds = m_WrapContent.Object.Get<UIScrollBounds>();
        if (m_characterInfo is { } heroine)
        {
            // Held to 1 to 3 so that own - 1 is a valid tab index: 0 opens the first tab and 5 the
            // third.
            var own = Math.Clamp(heroine.Attribute, 1, 3);
            m_AttributeToggles[own - 1].Value = true;
            m_AttributeType = (ZedazarProperty)own;
        }
        Listup(true);
        DisplayHeroine();
        m_Camera.Enabled = true;
        m_InputText.Text = "ui_character_bbs_textbox".FindDescription();
        DelayAction(0, () => m_Scrollview.Position = Vector2.Zero);
    }

    void DisplayHeroine()
    {
        if (m_characterInfo is not { } heroine)
            return;
        m_CharacterCard.UpdateCharacterInformation(heroine);
        m_CharacterCard.IllustMode();
        m_CharacterCard.StatPopupType = eCharacterStatPopupType.Disable;
        m_CharacterNameText.Text = heroine.Name;
        // ArousalType 1, 2 and 3 give sprite 0, 1 and 2; anything lower falls to the first and
        // anything higher to the last, so the index stays in range.
        var look = Math.Clamp(heroine.ArousalType - 1, 0, m_StarSpriteNames.Length - 1);
        for (var k = 0; k < m_Stars.Length; k++)
        {
            m_Stars[k].Active = k < heroine.Grade;
            m_Stars[k].Get<Sprite>()?.ChangeSprite(m_StarSpriteNames[look]);
        }
        for (var i = 0; i < m_AttributeMarbles.Length; i++)
        {
            // At most one marble shows. The element is not clamped here, so a value outside 1 to 3
            // shows none.
            m_AttributeMarbles[i].Active = heroine.Attribute == i + 1;
            m_AttributeMarbleIcons[i].Color = heroine.IsBest ? m_BestAttributeColor : Color.White;
        }
    }

    public void OnClickNewButton() => Reorder(true);

    public void OnClickBestButton() => Reorder(false);

    public void OnClickScissorsButton() => ChangeTab(ZedazarProperty.Scissors);

    public void OnClickRockButton() => ChangeTab(ZedazarProperty.Rock);

    public void OnClickPaperButton() => ChangeTab(ZedazarProperty.Paper);

    void Reorder(bool newest)
    {
        if (m_IsNewMessage == newest)
            return;
        m_IsNewMessage = newest;
        RefreshListUp();
    }

    void ChangeTab(ZedazarProperty attribute)
    {
        if (m_AttributeType == attribute)
            return;
        m_AttributeType = attribute;
        RefreshListUp();
    }

    public void RefreshListUp()
    {
        m_CurrentPage = 1;
        // Listup appends what it receives, so the old comments have to go first.
        m_AppraisalItems.Clear();
        Listup(true);
    }

    /// <summary>Loads the current page. The page counts as read only once the server has sent it.</summary>
    void Listup(bool isScrollbarTop, int? page = null)
    {
        // Fixed before the request is sent: with page 1 loaded, "more" asks for 2, and if that
        // fails m_CurrentPage stays 1 and the next press asks for 2 again.
        var asked = page ?? m_CurrentPage;
        SimpleLoading.Show();
        Networker.Do.ListupBulletinCharacterQuery(
            CharacterVersion,
            (int)m_AttributeType,
            m_IsNewMessage,
            asked,
            (ok, response) =>
            {
                // Taken down before any return, so that a failed request does not leave it up.
                SimpleLoading.Hide();
                if (!ok)
                {
                    Replies.ShowFailure(response, "ListupBulletinCharacterQuery request is failure.");
                    return;
                }
                // The reply can come after the popup is gone, and then there is no list to fill.
                if (!this.Exists())
                    return;
                m_CurrentPage = asked;
                // On success the posts are read from Networker.Data, not from the response. Posts
                // with id 0 are passed over.
                foreach (var post in Networker.Data.Find(DataKeys.BulletinCharacters))
                    if (post.BBSID != 0)
                        m_AppraisalItems.Add(AppraisalItemData.From(post));
                InitList(isScrollbarTop);
            }
        );
    }

    void InitList(bool isScrollbarTop)
    {
        var count = m_AppraisalItems.Count;
        // The highest row index. With 5 comments it is 4; with 21 it is 21, one past the last
        // comment at 20, which leaves a row for the "more" button. OnUpdateItem repeats this test,
        // and the two have to agree.
        var rows = (count - 1) % m_ColummCount == 0 ? count : count - 1;
        // Indices 0 to 3 exist at least, so an empty board still has four rows, which OnUpdateItem
        // leaves blank.
        rows = Math.Max(3, rows);
        (m_WrapContent.MinIndex, m_WrapContent.MaxIndex) = (-rows, 0);
        m_ScrollBounds?.UpdateScroll();
        // A fresh or short list is laid out again from the top. Otherwise only the rows in view
        // are refilled, so the player keeps the place after "more" or a deletion.
        if (isScrollbarTop || count <= 3)
        {
            m_WrapContent.SortBasedOnScrollMovement();
            DelayAction(0, () => m_Scrollview.Position = Vector2.Zero);
        }
        else
            m_WrapContent.UpdateCurrentViewItems();
        // Three rows of 148 take 444 of the 560 the popup gives the list, so up to three comments
        // need no scrolling.
        DelayAction(0.1f, () => m_Scrollview.Enabled = count > 3);
    }

    void OnUpdateItem(SceneObject row, int wrapIndex, int realIndex)
    {
        if (row.Get<CharacterAppraisalItem>() is not { } item)
            return;
        // The range set by InitList runs from 0 down to -rows, so row -4 shows the comment at
        // index 4.
        var index = Math.Abs(realIndex);
        var count = m_AppraisalItems.Count;
        // A row object moves from comment to comment, so its content, handlers and delete button
        // are set again on each call; past the end it gets null and goes blank.
        item.UpdateItem(index < count ? m_AppraisalItems[index] : null);
        item.OnClickNomination = row => ChangeLike(row, eBulletActionType.Like);
        item.OnClickDisagree = row => ChangeLike(row, eBulletActionType.UnLike);
        item.OnClickDelete = OnClickDelete;
        item.OnClickAddtiveItem = OnClickMore;
        item.IsDeleteButton = item.AppraisalItem is { } shown && shown.UserId == Networker.Do.Requester.UserId;
        // Has to follow UpdateItem, which has just hidden both contents of this row because index
        // equals count.
        if (index == count && (count - 1) % m_ColummCount == 0)
            item.IsAddtiveSlotMode = true;
    }

    void OnClickMore()
    {
        Debug.Log("OnClickMore");
        Listup(false, m_CurrentPage + 1);
    }

    /// <summary>
    /// Each refusal returns before the request is sent and leaves the typed text in the field, so
    /// the player can correct it.
    /// </summary>
    public void OnSubmit()
    {
        Debug.Log("OnSubmit");
        // A letter typed with its marks goes as the one letter that holds them, which the typefaces draw whole.
        var text = ChatLetters.Composed(m_Input.Value);
        // Spaces alone are no comment: the board keeps none.
        if (string.IsNullOrWhiteSpace(text))
        {
            CommonPopupScene.DisplaySingleMessagePopup("ui_character_bbs_msg_8".FindDescription());
            return;
        }
        if (!ChatLetters.IsDrawnAsWritten(text))
        {
            CommonPopupScene.DisplaySingleMessagePopup("ui_character_bbs_msg_9".FindDescription());
            return;
        }
        if (CheckUnavailableWord(text))
        {
            CommonPopupScene.DisplaySingleMessagePopup("userappraisalpopup_fail".FindDescription());
            return;
        }
        SimpleLoading.Show();
        Networker.Do.WriteBulletinCharacterQuery(
            CharacterVersion,
            (int)m_AttributeType,
            text,
            (ok, response) =>
            {
                SimpleLoading.Hide();
                if (!ok)
                {
                    Replies.ShowFailure(response, "WriteBulletinCharacterQuery request is failure.");
                    return;
                }
                if (!this.Exists())
                    return;
                m_AppraisalItems.Clear();
                m_Input.Value = "";
                m_InputText.Text = "ui_character_bbs_textbox".FindDescription();
                foreach (var post in Networker.Data.Find(DataKeys.BulletinCharacters))
                    m_AppraisalItems.Add(AppraisalItemData.From(post));
                // The reply is the first page of the board again.
                m_CurrentPage = 1;
                InitList(true);
            }
        );
    }

    /// <summary>Whether the text holds a word of the table, as the chat finds one (<see cref="ListedWords"/>).</summary>
    public static bool CheckUnavailableWord(string text) =>
        ListedWords.AnyIn(
            text,
            ListedWords.Bad((DataStorage.FindAll<BadWordData>(_ => true) ?? []).Select(row => row.Badword))
        );

    /// <summary>
    /// Sends a vote and, when the server answers with an error code, may send it again in its
    /// repeat form. For Like, a reply whose vote.type is UnLike sends ReLike at once, while a
    /// vote.type of Like asks the player first and sends ReLike on OK.
    /// </summary>
    void ChangeLike(CharacterAppraisalItem row, eBulletActionType action)
    {
        if (row.AppraisalItem is null)
            return;
        SimpleLoading.Show();
        Networker.Do.LikeBulletinCharacterQuery(
            row.Id,
            action,
            (ok, error, vote, response) =>
            {
                SimpleLoading.Hide();
                if (!ok)
                {
                    Replies.ShowFailure(response, "LikeBulletinCharacterQuery request is failure.");
                    return;
                }
                if (!this.Exists() || vote is null)
                    return;
                if (error == 0)
                {
                    // These setters also store the counts in the comment itself, so rows filled
                    // from it later show them too.
                    row.NominationCount = vote.CountLike;
                    row.DisagreeCount = vote.CountUnLike;
                    m_WrapContent.UpdateCurrentViewItems();
                    return;
                }
                // ReLike and ReUnLike map to null, so a second refusal sends nothing more and the
                // calls end after one repeat.
                var again = action switch
                {
                    eBulletActionType.Like => eBulletActionType.ReLike,
                    eBulletActionType.UnLike => eBulletActionType.ReUnLike,
                    _ => (eBulletActionType?)null,
                };
                if ((eBulletActionType)vote.type == action)
                {
                    CommonPopupScene.OnClickOK = () =>
                    {
                        if (again is { } revote)
                            ChangeLike(row, revote);
                    };
                    CommonPopupScene.DisplayMultiMessagePopup(
                        (
                            action == eBulletActionType.Like ? "ui_character_bbs_msg_6" : "ui_character_bbs_msg_7"
                        ).FindDescription()
                    );
                }
                else if (again is { } revote)
                    ChangeLike(row, revote);
            }
        );
    }

    void OnClickDelete(CharacterAppraisalItem row)
    {
        // Read now, because row.Id follows whichever comment the row holds by the time the player
        // answers.
        var id = row.Id;
        CommonPopupScene.OnClickOK = () => Delete(id);
        CommonPopupScene.DisplayMultiMessagePopup("ui_character_bbs_msg_1".FindDescription());
    }

    /// <summary>A comment leaves the list only when the server has deleted it.</summary>
    void Delete(ulong id)
    {
        SimpleLoading.Show();
        Networker.Do.DeleteBulletinCharacterQuery(
            id,
            (ok, error, response) =>
            {
                SimpleLoading.Hide();
                if (!ok)
                {
                    Replies.ShowFailure(response, "DeleteBulletinCharacterQuery request is failure.");
                    return;
                }
                if (error != 0)
                {
                    Replies.ShowFailure("unknown_error", "DeleteBulletinCharacterQuery request is failure.");
                    return;
                }
                if (!this.Exists())
                    return;
                // Removed by id from the loaded comments, without asking the server for the page
                // again.
                m_AppraisalItems.RemoveAll(item => item.Id == id);
                InitList(false);
            }
        );
    }

    public void OnClickCancelButton()
    {
        Debug.Log("OnClickCancelButton");
        Hide();
    }
}
