/*
 * Builds the summon popup's frame and holds the fields that the popup's logic works with. Layout
 * creates the controls and stores them in these fields, so it has to run before OnAwake, which
 * hides the effect, and OnStart, which fills in the numbers.
 */
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Lobby;

public sealed partial class FriendSummonPopupScene : ILayout
{
    /// <summary>The catalogue row that one summon buys.</summary>
    int m_SummonItemId = 213001;
    /// <summary>
    /// Seconds for which ShowResult leaves the effect visible before the reward appears.
    /// </summary>
    float m_SummonEffectDuration = 1.5f;

    EventCamera m_Camera = null!;
    Label m_Text = null!;
    Button m_CenterOKButton = null!;
    Label m_CasualCoinPossessionText = null!;
    Label m_CasualCoinCostText = null!;
    SceneObject m_SummonEffect = null!;

    /// <summary>
    /// Both amounts begin as "0"; the price keeps it if the store table has no row for the summon.
    /// The footer's cancel button and the frame's close control share one handler, so either way of
    /// closing runs the cancel callback.
    /// </summary>
    public void Layout() =>
        PopupFrame(
                this,
                out m_Camera,
                "ui_friend_summon_title",
                Group(
                    Icon("summon_friend", 160).Bob(),
                    m_SummonEffect = Group(
                            Rays(Palette.Gold, 420).Spin(8),
                            Glow(Palette.Gold.WithAlpha(0.7f), 300).Pulse()
                        )
                        .Named("SummonEffect")
                        .Object
                ),
                m_Text = Body("ui_friend_summon_info", wrap: true),
                Well(
                        StatRow(
                            "ui_friend_summon_owned",
                            Icon("friend_point", 32),
                            m_CasualCoinPossessionText = Number("0")
                        ),
                        StatRow("ui_friend_summon_price", Icon("friend_point", 32), m_CasualCoinCostText = Number("0"))
                    )
                    .Fill(),
                Footer(
                    SecondaryButton("CancelButton", "ui_close", OnClickCancelButton, backKey: true),
                    m_CenterOKButton = PrimaryButton("OKButton", "ui_friend_summon_go", OnClickOKButton)
                )
            )
            .WithClose(OnClickCancelButton);
}
