/*
 * Runs the lobby's tester panel, whose widgets Panel creates and assigns before the component
 * starts. OnStart checks the player's id against the tester list and either hides the panel or
 * fills its labels and records the two ends of the list's slide. After that the button handlers
 * drive it: some only set static switches in Defines for other code to read, others change a love
 * level, start a request or a bundle change, or open a report.
 */
using System.Globalization;
using AssetBundles;
using Quillane.Client.ArenaRaid;
using Quillane.Client.Core;
using Quillane.Client.Lobby;
using Quillane.Client.Net;
using Quillane.Client.Story;
using Quillane.Client.UI;

namespace QuillaneGames;

/// <summary>
/// The lobby's panel of developer switches, shown only to the testers that the server information lists: battle and
/// stage switches, gold from the cheat server, the displayed heroine's love level, the asset variant and two reports.
/// </summary>
public sealed partial class MainCheat : MonoBase
{
    /// <summary>
    /// The button text in Panel and the notice in OnClickCreateCoin spell out 50000 themselves, so
    /// a new amount has to be changed there too.
    /// </summary>
    const int GrantedGold = 50000;

    public SceneObject m_Root = null!;
    public Label m_UserName = null!;
    public Label m_OptionText = null!;
    public Label m_CheatLoveLevel = null!;
    public SceneObject m_LevelLock = null!;
    public MainScene m_MainScene = null!;
    public OffsetTween m_DropdownListCheat = null!;
    public SceneObject[] m_DropdownArrowsCheat = [];

    /// <summary>
    /// The closed and open ends of the slide, kept apart from the tween because each press
    /// overwrites its From and To.
    /// </summary>
    Vector3 m_DropdownListFromCheat;
    Vector3 m_DropdownListToCheat;
    bool m_IsShowDropdownCheat;

    protected override void OnStart()
    {
        base.OnStart();
        if (!EnableCheat())
        {
            m_Root.Deactivate();
            return;
        }
        m_Root.Activate();
        InitDataCheat();
    }

    /// <summary>Whether the player's id, as decimal text, is one of the listed testers' exactly.</summary>
    public static bool EnableCheat()
    {
        var userId = Networker.Data.HasEntry(DataKeys.UserId)
            ? Networker.Data.Find(DataKeys.UserId).ToString(CultureInfo.InvariantCulture)
            : "";
        Debug.LogFormat("userID: {0}", userId);
        return Defines.ServerInfomations.QACheatUsers?.Contains(userId) ?? false;
    }

    /// <summary>
    /// Must read the tween before the first press: after a close its From and To are swapped, and
    /// reading them then would reverse the slide.
    /// </summary>
    public void InitDataCheat()
    {
        DisplayUserName();
        m_OptionText.Text = AssetBundleManager.Variants;
        (m_DropdownListFromCheat, m_DropdownListToCheat) = (
            new(m_DropdownListCheat.From, 0),
            new(m_DropdownListCheat.To, 0)
        );
    }

    public void DisplayUserName() =>
        m_UserName.Text = Networker.Data.HasEntry(DataKeys.UserName)
            ? Networker.Data.Find(DataKeys.UserName).Replace("_user", "", StringComparison.Ordinal)
            : "";

    public void OnClickDropdownArrowCheat()
    {
        m_IsShowDropdownCheat = !m_IsShowDropdownCheat;
        var list = m_DropdownListCheat;
        var (from, to) = m_IsShowDropdownCheat
            ? (m_DropdownListFromCheat, m_DropdownListToCheat)
            : (m_DropdownListToCheat, m_DropdownListFromCheat);
        // The list is put at its starting end before it is activated, so it does not appear for a
        // moment where the last slide left it.
        Widget.Of(list.Object).Offset = Flat(from);
        (list.From, list.To) = (Flat(from), Flat(to));
        list.Object.Activate();
        // Closed, the list slides back and goes.
        list.Finished.Clear();
        // Only a close hides the list at the end; the clearing above keeps a handler from an
        // earlier close from hiding a list that has just opened.
        if (!m_IsShowDropdownCheat)
            list.Finished.Add(list.Object.Deactivate);
        list.Restart();
        list.Enabled = true;
        foreach (var arrow in m_DropdownArrowsCheat)
            arrow.Deactivate();
        m_DropdownArrowsCheat[m_IsShowDropdownCheat ? 1 : 0].Activate();
    }

    public void OnClickForceKillEnemies()
    {
        Defines.ForceKillAllEnemies = !Defines.ForceKillAllEnemies;
        Notice.DisplayTableText(
            Defines.ForceKillAllEnemies
                ? "전투 진행하시면 적군은 자동으로 제거됩니다."
                : "전투 시 직접 적군을 제거하셔야 됩니다."
        );
    }

    public void OnClickCreateSkillCoolTime()
    {
        Defines.UseAlreadySkillCoolTime = false;
        Notice.DisplayTableText("스킬 쿨타임이 초기화되었습니다.");
    }

    public void OnClickOpenStage()
    {
        // One way: no handler here sets it back, and the lock goes with it.
        Defines.OpenAllStage = true;
        m_LevelLock.Deactivate();
        Notice.DisplayTableText("개발자 모드가 적용되었습니다.");
    }

    /// <summary>The next asset variant, round from the last to the first; nothing while bundles are not used.</summary>
    public void OnClickChangeOption()
    {
        if (!Defines.UseAssetBundles)
            return;
        var next = AssetBundleManager.VariantType + 1;
        if (next >= eVariantType.MAX)
            next = eVariantType.hd;
        StartRoutine(
            AssetBundleManager.Instance.ChangeVariantAssetBundle(
                next,
                changed =>
                {
                    Notice.DisplayMessage(changed ? $"{next} 변경 성공" : "변경 실패");
                    // The change may end after the lobby is gone, so the label is touched only
                    // while this component lives. It is read back from the manager rather than
                    // taken from next, which may not have been applied.
                    if (this.OrNull() is not null)
                        m_OptionText.Text = AssetBundleManager.Variants;
                }
            )
        );
    }

    /// <summary>Ten love levels more for the heroine on the display stand, round from 50 to the bottom; only here.</summary>
    public void OnClickAttractLevelup()
    {
        // With no actor on the stand or no character info the id falls back to 0, and a lookup
        // without a result ends the press.
        var datasetId = m_MainScene.FindDisplayCase.CurrentStand.LocatedActor?.CharacterInfo?.DatasetId ?? 0;
        if (!LoveManager.LoveInfos.TryGetValue(LoveManager.FindAttractID(datasetId), out var info))
            return;
        info.Level = NextLoveLevel(info.Level);
        m_CheatLoveLevel.Text = string.Format(CultureInfo.InvariantCulture, "Attract LV\n{0}", info.Level);
    }

    /// <summary>
    /// Steps of ten that stay at 50 or below: 40 gives 50, 41 would reach 51 and gives 1, and 50
    /// gives 10.
    /// </summary>
    public static int NextLoveLevel(int level) => level + 10 >= 51 ? level - 40 : level + 10;

    public void OnClickCreateCoin()
    {
        SimpleLoading.Show();
        Networker.Do.ItemSoftCoinCheat(
            Networker.Do.Requester.UserId,
            GrantedGold,
            (ok, response) =>
            {
                // Hidden before the result is looked at, so a failed request does not leave the
                // loading display up.
                SimpleLoading.Hide();
                if (ok)
                {
                    TopMainMenu.UpdateInformation();
                    Notice.DisplayTableText("50000골드 추가되었습니다.");
                    return;
                }
                Replies.ShowFailure(response, "cheat item softcoin request is failure.");
            }
        );
    }

    public void OnClickErrorReport()
    {
        ErrorReportPopupScene.OnClickClear = () => SystemInfoDisplayer.Instance?.ClearErrorMessage();
        ErrorReportPopupScene.Show(SystemInfoDisplayer.Instance?.ErrorMessages ?? []);
    }

    public void OnClickAssetBundlesReport() =>
        ErrorReportPopupScene.Show(AssetBundleManager.Instance.AssetBundleHashs());

    public void OnClickRaidOccur() => RaidManager.LoadRaidOccur();

    static Vector2 Flat(Vector3 point) => new(point.X, point.Y);
}
