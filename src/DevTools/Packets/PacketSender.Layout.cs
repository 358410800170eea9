/*
 * Builds the sender's screen and fills its address labels. Layout sets both server addresses and
 * creates the packet list, so it has to run before OnAwake fills that list and OnStart passes the
 * addresses on. The list's drop-down is made by Menu, and the log area gets its lines from a
 * LogView added to the same object.
 */
using Quillane.Client.Core;
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.DevTools;

public sealed partial class PacketSender : ILayout
{
    const float ListWidth = 480;
    const float MenuHeight = 840;

    Label m_GameServerText = null!;
    Label m_CheatServerText = null!;
    Label m_UserIdText = null!;

    public void Layout()
    {
        // The running server answers both the game's requests and the cheats.
        ServerAddress = CheatAddress = DeveloperServers.GameAddress;
        ScreenFrame(
            this,
            "Packet sender",
            OnClickBack,
            Card(
                StatRow("Game server", m_GameServerText = Number()),
                StatRow("Cheat server", m_CheatServerText = Number()),
                StatRow("Stored user id", m_UserIdText = Number())
            ),
            Card(
                Row(
                    Body("Packet").Tint(Palette.Muted),
                    Spacer(),
                    m_PopupList = DropDownList("PacketList", ListWidth, OnPopupListValueChanged)
                )
            ),
            Section("Log"),
            TextLog(out TextList lines).FillBoth(),
            Footer(PrimaryButton("SendButton", "Send", OnSend))
        );
        // Set only now because m_PopupList is assigned while the arguments of ScreenFrame are
        // evaluated.
        m_PopupList.BuildMenu = Menu;
        Object.Add(new LogView { m_Lines = lines });
    }

    /// <summary>
    /// OnStart calls this once, so the labels show the values of that moment; the stored user id is
    /// read again for each request.
    /// </summary>
    void ShowAddresses()
    {
        m_GameServerText.Text = ServerAddress;
        m_CheatServerText.Text = CheatAddress;
        m_UserIdText.Text = StoredUserId.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    static void OnClickBack() => SceneLoader.LoadPrevLevel();

    /// <summary>Fifty entries: a scrolling list under the field.</summary>
    static Widget Menu(DropDown list)
    {
        // The highlight compares i with the index while the menu is being built, and each entry
        // passes its own i to Choose.
        var entries = Repeat(
            list.Items.Count,
            i =>
                Pressable(
                    $"Entry{i}",
                    Row(Body().Do(label => label.Text = list.Items[i]).Fill())
                        .On(i == list.Index ? "ui_tab" : "ui_tab_rest")
                        .Pad(Space.Medium, 0)
                        .Fill()
                        .Height(Space.Target - 8),
                    () => list.Choose(i)
                )
        );
        return MenuPanel(0, ScrollColumn(entries).Height(MenuHeight)).Width(ListWidth).FadeIn(0.1f).Named("Menu");
    }
}
