/*
 * Shows one stigma in a popup and passes the player's choices on. A Display call stores the
 * stigma, the mode, the callbacks and the lock setting in static fields and then shows the scene,
 * which reads them on start: ApplyMode chooses the buttons and Init fills in the values. Mounting,
 * unmounting and enhancing are left to the opener's callbacks, while the lock is requested from
 * the server here. OnClose stands apart, as Display neither sets nor clears it. Destroying the
 * scene drops the stigma.
 */
using System.Globalization;
using Quillane.Client.Core;
using Quillane.Client.Net;
using Quillane.Client.UI;

namespace Quillane.Client.Items;

/// <summary>What a stigma popup lets the player do with the stigma.</summary>
public enum eStigmaInformationType
{
    /// <summary>Mount it on its character, or take it off.</summary>
    Equip = 0,

    /// <summary>Go to the stigma screen of its character.</summary>
    Change = 1,
    /// <summary>
    /// Look at it with an OK button alone; the lock button appears if the opener asked for it.
    /// </summary>
    View = 2,
}

/// <summary>The details of one stigma: its options, its lock, and the buttons of the mode it was opened in.</summary>
public sealed partial class StigmaInformationPopupScene : AdditiveIllustScene
{
    public const string SceneName = "StigmaInformationPopup";
    static StigmaInformation? m_StigmaInformation;
    /// <summary>
    /// This and the next two callbacks belong to the latest Display call, which replaces all three,
    /// with null where the opener gave none.
    /// </summary>
    public static Action<StigmaInformation>? OnMount;
    public static Action<StigmaInformation>? OnUnmount;
    public static Action<StigmaInformation>? OnEnhance;
    /// <summary>
    /// Matters in View mode; ApplyMode shows the lock button in the other modes whatever this
    /// holds.
    /// </summary>
    public static bool UseLock;

    /// <summary>Set by the opener before <see cref="Display(StigmaInformation, eStigmaInformationType)"/>; run once by the close button.</summary>
    public static Action? OnClose;
    static eStigmaInformationType m_InformationType;

    /// <summary>
    /// The action puts every static field of the popup back to its starting value, so a new static
    /// field needs a line here too.
    /// </summary>
    static StigmaInformationPopupScene() =>
        Runtime.Defaults(() =>
        {
            m_StigmaInformation = null;
            OnMount = null;
            OnUnmount = null;
            OnEnhance = null;
            UseLock = false;
            OnClose = null;
            m_InformationType = default;
        });

    public override string AdditiveName => SceneName;

    public static void Display(StigmaInformation stigmaInformation, eStigmaInformationType type) =>
        Display(stigmaInformation, type, useLock: false);

    /// <summary>
    /// Clears the callbacks, so that those of an earlier opening are not run for this stigma.
    /// Without them the mount and enhance buttons do no more than close the popup, except that
    /// Change mode still goes to the stigma screen.
    /// </summary>
    public static void Display(StigmaInformation stigmaInformation, eStigmaInformationType type, bool useLock)
    {
        (OnMount, OnUnmount, OnEnhance) = (null, null, null);
        Open(stigmaInformation, type, useLock);
    }

    public static void Display(
        StigmaInformation stigmaInformation,
        eStigmaInformationType type,
        Action<StigmaInformation>? onMount,
        Action<StigmaInformation>? onUnmount,
        Action<StigmaInformation>? onEnhance
    )
    {
        (OnMount, OnUnmount, OnEnhance) = (onMount, onUnmount, onEnhance);
        Open(stigmaInformation, type, useLock: true);
    }

    /// <summary>
    /// Both kinds of Display end here. A null stigma shows nothing and leaves the stored stigma,
    /// mode and lock setting as they were.
    /// </summary>
    static void Open(StigmaInformation? stigmaInformation, eStigmaInformationType type, bool useLock)
    {
        if (stigmaInformation is null)
            return;
        (m_StigmaInformation, m_InformationType, UseLock) = (stigmaInformation, type, useLock);
        // Comes after the fields are stored, because OnStart reads them.
        Show(SceneName);
        Displaying = SceneCatalogue.Contains(SceneName);
        Debug.LogFormat(
            "stigma information => uid: {0} dataset id: {1}",
            stigmaInformation.UniqueId,
            stigmaInformation.StigmaDatasetId
        );
    }

    /// <summary>
    /// Swaps two buttons that share one place in the row: at the maximum the grey one replaces the
    /// enhance button.
    /// </summary>
    public bool IsMaxLevel
    {
        set
        {
            m_MaxLevelButton.Object.Active = value;
            m_EnhanceButton.Object.Active = !value;
        }
    }

    /// <summary>
    /// Fills the window from the stored stigma. The sub options go before the base value, because
    /// the bonus beside the base value is summed from the array that DisplaySubStats returns.
    /// </summary>
    public void Init()
    {
        if (m_StigmaInformation is not { } stigma)
            return;
        m_StigmaCard.UpdateStigmaInformation(stigma);
        m_StigmaCard.DisableLabel();
        m_StigmaName.Text = stigma.Name;
        m_StigmaOptionTitle.Text = string.Format(
            CultureInfo.InvariantCulture,
            "ui_stigma_24".FindDescription(),
            stigma.Level
        );
        ApplyLockIcon(stigma.Lock);
        IsMaxLevel = stigma.MaxLevel == stigma.Level;
        var main = stigma.FindMainOption();
        var addition = stigma.FindAdditionalOption();
        var total = DisplaySubStats();
        // Two build-up lines of the main option's kind with values 10 and 15 give 25; fixed and
        // random lines of that kind are not counted.
        var plus = FindPlusStatFromSubOptions(main, total);
        DisplayAdditionStat(addition);
        DisplayBaseStat(main, plus);
    }

    /// <summary>The bonus is written as the main option's own value is, so a percent bonus reads "+1.5%".</summary>
    public void DisplayBaseStat(StigmaStatistics statistics, int plusStat)
    {
        if (!statistics.IsValid)
        {
            m_BaseStatType.Text = m_BaseStatValue.Text = m_BaseStatExtra.Text = "";
            Debug.Log("base statistics not match.");
            return;
        }
        m_BaseStatType.Text = statistics.StatName;
        m_BaseStatValue.Text = string.Format("+{0}", statistics.StatValue);
        // A bonus of zero leaves the label empty instead of showing a plus sign with nothing
        // gained.
        m_BaseStatExtra.Text =
            plusStat == 0
                ? ""
                : string.Format(
                    "+{0}",
                    new StigmaStatistics(statistics.OptionType, plusStat, statistics.StatType).StatValue
                );
    }

    /// <summary>
    /// The row is switched back on for a valid option, since an earlier call may have switched it
    /// off.
    /// </summary>
    public void DisplayAdditionStat(StigmaStatistics statistics)
    {
        if (statistics.IsValid)
        {
            m_AddStatType.Text = statistics.StatName;
            m_AddStatValue.Text = string.Format("+{0}", statistics.StatValue);
            m_AddStatDesc.Activate();
            return;
        }
        m_AddStatType.Text = m_AddStatValue.Text = "";
        m_AddStatDesc.Deactivate();
    }

    /// <summary>Fixed lines with the build-up of their kind beside the first of them, then random lines.</summary>
    public StigmaStatistics[] DisplaySubStats()
    {
        // Needs a stored stigma; Init checks for one before it calls this.
        var stigma = m_StigmaInformation!;
        var fixes = stigma.FindSubFixOptions() ?? [];
        var randoms = stigma.FindSubRandomOptions() ?? [];
        var buildups = stigma.FindSubBuildupOptions() ?? [];
        // Build-ups are part of the result, where the main option's bonus is looked up, but get no
        // row of their own.
        StigmaStatistics[] total = [.. fixes, .. randoms, .. buildups];
        StigmaStatistics[] shown = [.. fixes, .. randoms];
        // Build-ups are taken out of this copy once shown. If two fixed lines are of one kind with
        // two build-ups, the first line shows both together and the second shows none.
        var pool = buildups.ToList();
        for (var i = 0; i < m_StigmaStatItems.Length; i++)
        {
            // With three lines to show, the fourth row is hidden, so nothing stays from an earlier
            // fill.
            if (i >= shown.Length)
            {
                m_StigmaStatItems[i].Undisplay();
                continue;
            }
            var line = shown[i];
            StigmaStatistics? extra = null;
            if (line.StatType == eStigmaStatType.SubFix)
            {
                var same = pool.Where(other => other.OptionType == line.OptionType).ToList();
                pool.RemoveAll(same.Contains);
                if (same.Count > 0)
                {
                    // Gathers the matching build-ups in a fresh object that starts at zero.
                    // Applying them to the first match would change an object that the returned
                    // array also holds, and the main option's bonus is still to be summed from it.
                    extra = new StigmaStatistics(same[0].OptionType, 0, 0, same[0].StatType);
                    foreach (var part in same)
                        extra.ApplyStatistics(part);
                }
            }
            m_StigmaStatItems[i].Display(line, extra);
        }
        return total;
    }

    /// <summary>Each build-up line of the main option's kind counts once.</summary>
    public int FindPlusStatFromSubOptions(StigmaStatistics main, StigmaStatistics[] total) =>
        total
            .Where(line => line.StatType == eStigmaStatType.SubBuildup && line.OptionType == main.OptionType)
            .Sum(line => line.OptionValue);

    public void ApplyLockIcon(bool isLock)
    {
        m_LockOn.Active = isLock;
        m_LockOff.Active = !isLock;
    }

    public void OnClickClose()
    {
        Debug.Log("OnClickClose");
        // Taken out and cleared before it runs, so a second click cannot run it again, and a new
        // OnClose set by the callback itself is kept.
        var onClose = OnClose;
        OnClose = null;
        onClose?.Invoke();
        Hide(SceneName);
    }

    /// <summary>
    /// Acts by mode and then closes in every case. Change goes to the owner's stigma screen. Equip
    /// takes a mounted stigma off, or mounts it if the character's grade is at least the stigma's;
    /// a lower grade, or no character, just closes the popup.
    /// </summary>
    public void OnClickMount()
    {
        Debug.Log("OnClickMount");
        if (m_StigmaInformation is { } stigma)
        {
            if (m_InformationType == eStigmaInformationType.Change && stigma.ReferenceInformation is { } owner)
                SceneLoader.LoadToStigma(owner);
            else if (m_InformationType == eStigmaInformationType.Equip)
            {
                if (stigma.Use)
                    OnUnmount?.Invoke(stigma);
                else if (stigma.ReferenceInformation is { } character && character.Grade >= stigma.Grade)
                    OnMount?.Invoke(stigma);
            }
        }
        Hide(SceneName);
    }

    /// <summary>
    /// Without a callback the click just closes the popup. With one, a stigma below its maximum
    /// level is passed on, and one at the maximum gets a message instead.
    /// </summary>
    public void OnClickEnhance()
    {
        Debug.Log("OnClickEnhance");
        if (OnEnhance is { } enhance && m_StigmaInformation is { } stigma)
        {
            if (stigma.Level < stigma.MaxLevel)
                enhance(stigma);
            else
                CommonPopupScene.DisplaySingleMessagePopup("ui_stigma_buildup_4".FindDescription());
        }
        Hide(SceneName);
    }

    public void OnClickLockButton()
    {
        if (m_StigmaInformation is not { } stigma)
            return;
        // The wanted state is fixed before the request and used again in the reply, so the reply
        // applies what was asked for even if the stigma changed meanwhile.
        var isLock = !stigma.Lock;
        ReplyCallback done = (ok, response) =>
        {
            // Comes before the check of the result, so the loading sign goes away after a failure
            // too.
            SimpleLoading.Hide();
            if (!ok)
            {
                Replies.ShowFailure(response, "lock stigma request is failure.");
                return;
            }
            Replies.Try(
                "lock stigma exception. [{0}]",
                () =>
                {
                    // The stigma and its icons change after the server has agreed; a failed
                    // request leaves them as they were.
                    stigma.Lock = isLock;
                    m_StigmaCard.IsLock = isLock;
                    ApplyLockIcon(isLock);
                    Notice.DisplayTableText(isLock ? "ui_stigma_1" : "ui_stigma_2");
                }
            );
        };
        // Shown before the request is sent, because the reply is what hides it.
        SimpleLoading.Show();
        if (isLock)
            Networker.Do.LockStigma(stigma.UniqueId, done);
        else
            Networker.Do.UnlockStigma(stigma.UniqueId, done);
    }

    /// <summary>
    /// Sends a request if the stigma is unlocked; if it is locked already, or none is stored,
    /// nothing happens. The check matters because OnClickLockButton toggles and would otherwise
    /// unlock it.
    /// </summary>
    public void Lock()
    {
        if (m_StigmaInformation is { Lock: false })
            OnClickLockButton();
    }

    /// <summary>
    /// The counterpart of Lock, with the same check against toggling the wrong way.
    /// </summary>
    public void Unlock()
    {
        if (m_StigmaInformation is { Lock: true })
            OnClickLockButton();
    }

    protected override void OnStart()
    {
        base.OnStart();
        m_Camera.Enabled = true;
        ApplyMode();
        Init();
    }

    protected override void OnCombinedDestroy()
    {
        // From here on the click handlers find no stigma and skip the work that needs one.
        m_StigmaInformation = null;
        base.OnCombinedDestroy();
    }

    /// <summary>
    /// Chooses the button row, the state of the mount button and the lock button from the mode that
    /// Display stored.
    /// </summary>
    void ApplyMode()
    {
        if (m_StigmaInformation is not { } stigma)
            return;
        switch (m_InformationType)
        {
            case eStigmaInformationType.View:
                m_ButtonGroups[0].Deactivate();
                m_ButtonGroups[1].Activate();
                m_LockObject.Active = UseLock;
                // Leaves early, because the lines after the switch would bring the acting row and
                // the lock button back.
                return;
            case eStigmaInformationType.Change:
                // Here the button leads to another screen, so the grade and colour checks do not
                // apply and the grey twin is not needed.
                m_UnableEquipButton.Object.Deactivate();
                m_EquipButtonText.Text = "ui_stigma_26".FindDescription();
                break;
            default:
                var character = stigma.ReferenceInformation;
                // A mounted stigma can always be taken off. One that is not mounted needs a
                // character of the same colour and of at least its grade: a grade 4 stigma on a
                // grade 3 character gets the grey button.
                var unable =
                    !stigma.Use
                    && (character is null || character.Grade < stigma.Grade || character.ColorType != stigma.Color);
                m_EquipButton.Object.Active = !unable;
                m_UnableEquipButton.Object.Active = unable;
                m_EquipButtonText.Text = (stigma.Use ? "ui_stigma_25" : "ui_equipment_1").FindDescription();
                break;
        }
        m_ButtonGroups[0].Activate();
        m_ButtonGroups[1].Deactivate();
        m_LockObject.Active = true;
    }

    /// <summary>One sub option: its name, its value and the build-up beside it.</summary>
    public sealed class StigmaStatItem
    {
        public Label StatTitle = null!;
        public Label StatBase = null!;
        public Label StatPlus = null!;

        /// <summary>The row, which gives up its room while it has nothing to show.</summary>
        public SceneObject? Line;

        /// <summary>
        /// Shows the build-up in brackets if it is of the same kind as the main value; otherwise
        /// that label is emptied, so no text from an earlier fill remains. A null main value hides
        /// the row.
        /// </summary>
        public void Display(StigmaStatistics? main, StigmaStatistics? extra)
        {
            if (main is null)
            {
                Undisplay();
                return;
            }
            // Needed because Undisplay may have switched the row off before.
            Line?.Activate();
            StatTitle.Text = main.StatName;
            StatBase.Text = string.Format("{0}", main.StatValue);
            StatPlus.Text =
                extra is not null && extra.OptionType == main.OptionType
                    ? string.Format("(+{0})", extra.StatValue)
                    : "";
        }

        public void Undisplay()
        {
            StatTitle.Text = StatBase.Text = StatPlus.Text = "";
            Line?.Deactivate();
        }
    }
}
