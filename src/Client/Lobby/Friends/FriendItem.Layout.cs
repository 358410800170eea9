/*
 * Builds the widgets of one friend row and keeps the references that the row's setters write to.
 * All five action buttons are created here whatever the list, and UpdateInformation later
 * activates those that belong to the tab. A press passes the row itself to the matching callback,
 * so the handler can tell which friend was meant.
 */
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Lobby;

public sealed partial class FriendItem : ILayout
{
    Label m_NameText = null!;
    Label m_IconLevelText = null!;
    SceneObject[] m_GradeStars = [];
    Label m_LastLoginText = null!;
    Sprite m_UserIcon = null!;
    Sprite m_UserClass = null!;
    Label m_UserClassName = null!;

    /// <summary>Index i for element i + 1.</summary>
    SceneObject[] m_UserProperties = [];
    /// <summary>
    /// Its active state also drives the countdown: OnFrame refreshes the time while this is
    /// showing.
    /// </summary>
    SceneObject m_SentCoinCountTime = null!;
    Label m_SentCoinTimeText = null!;
    Button m_DeleteButton = null!;
    Button m_SendCoinButton = null!;
    Button m_AcceptButton = null!;
    Button m_RejectButton = null!;
    Button m_RequestButton = null!;

    public void Layout()
    {
        // Six stars are the most that a grade can light; the Grade setter loops over this array's
        // length.
        var stars = Stars(6, 18);
        m_GradeStars = stars.Stars;
        // Starts hidden and yields element_1 to element_3 at indices 0 to 2, which is why
        // DatasetId compares the element with i + 1.
        m_UserProperties = [.. Enumerable.Range(1, 3).Select(i => Icon($"element_{i}", 28).Hidden().Object)];
        m_SentCoinCountTime = Chip(Icon("glyph_clock", 22), m_SentCoinTimeText = Caption("00:00:00"))
            .Named("SentCoinCountTime")
            .Hidden();
        // The lambdas read the callback fields when pressed, so the owner may assign or change
        // them after the layout is built; an unassigned one makes the press do nothing.
        // Assignments inside the tree fill the fields as the arguments are evaluated, so the
        // setters must not run before Layout has.
        this.Holding(
            ListRow(
                    CardFrame(
                        104,
                        104,
                        m_UserIcon = Icon("", 96),
                        m_IconLevelText = Caption("Lv1").Outlined().Pin(Anchor.BottomLeft, 6, 4)
                    ),
                    Lines(
                            Row(Space.Small, m_NameText = Heading(), Row(0, m_UserProperties)),
                            Row(Space.Tiny, m_UserClass = Icon("ui_job_1", 28), m_UserClassName = Caption(), stars),
                            Row(Space.Small, m_LastLoginText = Caption().Named("LastLogin"), m_SentCoinCountTime)
                        )
                        .Fill(),
                    Column(
                        Space.Tiny,
                        m_SendCoinButton = SmallButton(
                            "SendCoinButton",
                            "ui_friend_send_coin",
                            () => OnSendCoin?.Invoke(this),
                            primary: true
                        ),
                        m_DeleteButton = SmallButton("DeleteButton", "ui_friend_delete", () => OnDelete?.Invoke(this)),
                        m_AcceptButton = SmallButton(
                            "AcceptButton",
                            "ui_friend_accept",
                            () => OnAccept?.Invoke(this),
                            primary: true
                        ),
                        m_RejectButton = SmallButton("RejectButton", "ui_friend_reject", () => OnReject?.Invoke(this)),
                        m_RequestButton = SmallButton(
                            "RequestButton",
                            "ui_friend_request",
                            () => OnRequest?.Invoke(this),
                            primary: true
                        )
                    )
                )
                .FillBoth()
        );
    }
}
