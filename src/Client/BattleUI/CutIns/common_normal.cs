/*
 * Shows a boss's names over its illustration and closes itself after 1.8 seconds. The names are
 * static because they are handed over before the scene exists: call BossNames first, then the
 * inherited Show, and OnStart reads them.
 */
using Quillane.Client.Core;

#pragma warning disable CS8981, IDE1006 // The cut-ins keep the names that the stage rows know them by.
namespace Quillane.Client.BattleUI;

/// <summary>The boss cut-in: the boss's illustration with its name and title, after its entrance.</summary>
public partial class common_normal : CutInScene<common_normal>
{
    static string[] m_Names = null!;

    static common_normal() => Runtime.Defaults(() => m_Names = []);

    public Label NameText = null!;
    public Label NickNameText = null!;

    public common_normal() => m_AutoCloseDelayTime = 1.8f;

    public static void BossNames(string[] bossNames) => m_Names = bossNames;

    protected override void OnStart()
    {
        base.OnStart();
        // The first key fills the name and the second the title; a missing one leaves its label
        // empty.
        if (m_Names.Length > 0)
            NameText.WriteText(m_Names[0].FindDescription());
        if (m_Names.Length > 1)
            NickNameText.WriteText(m_Names[1].FindDescription());
        if (m_AutoCloseDelayTime > 0)
            DelayAction(m_AutoCloseDelayTime, OnClose);
    }
}
