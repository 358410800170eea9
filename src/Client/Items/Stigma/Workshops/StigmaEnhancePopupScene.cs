/*
 * Asks the server for one or ten enhance steps and plays its answer back. Display stores the
 * stigma and the callback in static fields, and OnStart draws them through Renewal. A submit
 * starts a routine that shows one step, folds it into the packet and the stigma, redraws, and
 * starts itself again for the next. The end of the run, a skip, or closing during a run puts the
 * server's final result in place of the folded steps. Closing then hands the stigma to the
 * callback.
 */
using System.Globalization;
using Quillane.Client.Core;
using Quillane.Client.Lobby;
using Quillane.Client.Modes;
using Quillane.Client.Net;
using Quillane.Client.UI;

namespace Quillane.Client.Items;

/// <summary>
/// Raises one stigma a level a step, one step or a run of ten, for gold. It previews the next level, and then plays
/// the server's steps one by one, folding each into the stigma before the final result replaces it.
/// </summary>
public sealed partial class StigmaEnhancePopupScene : AdditiveIllustScene
{
    public static string SceneName = null!;
    /// <summary>
    /// The number of steps asked for when the repeat box is ticked. Playback goes by the length of
    /// the reply, not by this number.
    /// </summary>
    public const int RepeatCount = 10;

    /// <summary>The step code of gold that ran out.</summary>
    public const int LackGoldCode = 100010;

    /// <summary>
    /// The caller's own object, not a copy: InitStigmaInformation changes it in place, so the
    /// caller sees the new level too.
    /// </summary>
    static StigmaInformation? m_StigmaInformation;

    /// <summary>Told of the stigma once, when the popup closes.</summary>
    public static Action<StigmaInformation>? OnComplete;

    static StigmaEnhancePopupScene() =>
        Runtime.Defaults(() => (SceneName, m_StigmaInformation, OnComplete) = ("StigmaResultPopup", null, null));

    /// <summary>
    /// True while steps are being played. IsMaxLevel and OnClickClose read it; setting the field
    /// alone leaves the buttons as they are, unlike the RepeatEnhanceProcessing property.
    /// </summary>
    bool m_RepeatEnhanceProcessing;
    /// <summary>
    /// Seconds to wait for a step's burst, equal to the length of the success and fail clips. A
    /// shorter wait would show the result while the burst still moves.
    /// </summary>
    float m_EnhanceEffectDuration = 4.8f;
    /// <summary>
    /// Seconds a result stays before the next step begins. A full run of ten takes 10 × 4.8 + 9 ×
    /// 1.5 = 61.5 seconds, as no pause follows the last step.
    /// </summary>
    float m_EnhanceContinueDuration = 1.5f;

    public override string AdditiveName => SceneName;

    public static void Display(StigmaInformation? info, Action<StigmaInformation>? onComplete)
    {
        // Without a stigma the scene is not shown, and the stored stigma and callback stay as they
        // were.
        if (info is null)
        {
            Notice.DisplayTableText("ui_stigma_13");
            return;
        }
        (m_StigmaInformation, OnComplete) = (info, onComplete);
        Show(SceneName);
    }

    protected override void OnStart()
    {
        base.OnStart();
        m_Camera.Enabled = true;
        Renewal();
        m_ResultSuccess.Deactivate();
        m_ResultFailure.Deactivate();
        m_Processing.Deactivate();
    }

    protected override void OnCombinedDestroy()
    {
        m_StigmaInformation = null;
        base.OnCombinedDestroy();
    }

    /// <summary>
    /// Redraws everything that depends on the stigma: at the start, after each step and after a
    /// skip. The null check here is what lets the three methods below use the field without one.
    /// </summary>
    void Renewal()
    {
        if (m_StigmaInformation is null)
            return;
        DisplayStigmaCard();
        DisplayEnhanceStep();
        DisplayStigmaInfo();
    }

    void DisplayStigmaCard()
    {
        var stigma = m_StigmaInformation!;
        m_StigmaName.Text = stigma.Name;
        // At the top level there is no next step to give a chance for, so the text is left alone;
        // IsMaxLevel hides the label.
        if (stigma.Level < stigma.MaxLevel)
            m_SuccessRate.Text = string.Format(
                CultureInfo.InvariantCulture,
                "ui_stigma_buildup_rate".FindDescription(),
                RateText(stigma.StigmaData.UpgradeRate, LimiterBonus())
            );
        m_EnhanceStepCounter?.Text = $"({stigma.Level}/{stigma.MaxLevel})";
        m_StigmaCard.UpdateStigmaInformation(stigma);
        m_StigmaCard.DisableLabel();
        IsMaxLevel = stigma.Level >= stigma.MaxLevel;
    }

    /// <summary>
    /// The chance of the next step; the limiters' part follows the row's, as far as it takes the chance: a step is
    /// never surer than sure.
    /// </summary>
    public static string RateText(int rate, int bonus)
    {
        // Caps the bonus at what is missing to 100. A rate of 95 with a bonus of 10 gives "95% +
        // 5"; a rate of 100 leaves nothing to add and gives "100", without a percent sign of its
        // own.
        var added = Math.Min(bonus, 100 - rate);
        return added > 0
            ? string.Format(CultureInfo.InvariantCulture, "{0}% + {1}", rate, added)
            : rate.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>What the owned limiters of ability 5 add to the chance.</summary>
    static int LimiterBonus() =>
        Networker
            .Data.FindOrEmpty(DataKeys.Limiters)
            .Select(limiter => DataStorage.Find<LimiterData>(limiter.DatasetId))
            .Where(row => row?.Ability == 5)
            .Sum(row => row!.AbilityValue);

    /// <summary>
    /// Switches between the preview of the next level and the notice that there is none. It also
    /// fills the preview texts, so it must be set again whenever the level changes, even if the
    /// answer stays the same.
    /// </summary>
    bool IsMaxLevel
    {
        set
        {
            var stigma = m_StigmaInformation!;
            foreach (
                var preview in (Component[])
                    [m_SuccessRate, m_NowStigmaRating, m_AfterStigmaRating, m_AfterStigmaAddValue]
            )
                preview.Object.Active = !value;
            m_StigmaRatingArrow.Active = !value;
            m_MaxLevelNotifier.Active = value;
            m_MaxLevelButton.Object.Active = value;
            // Leaves before the preview texts are written, because at the top level there is no
            // next level to describe.
            if (value)
            {
                m_EnhanceButton.Object.Deactivate();
                m_SkipButton.Object.Deactivate();
                return;
            }
            m_NowStigmaRating.Text = string.Format(
                CultureInfo.InvariantCulture,
                "ui_stigma_buildup_1".FindDescription(),
                stigma.Level
            );
            m_AfterStigmaRating.Text = string.Format(
                CultureInfo.InvariantCulture,
                "ui_stigma_buildup_1".FindDescription(),
                stigma.Level + 1
            );
            // With main option values of 120 now and 135 at the next level, MainGain formats the
            // difference of 15.
            m_AfterStigmaAddValue.Text = $"(+{MainGain(stigma.FindMainOption(), stigma.FindNextMainOption())})";
            // A run keeps its skip button up between its steps, so that no second run can start on the same stigma.
            m_EnhanceButton.Object.Active = !m_RepeatEnhanceProcessing;
            m_SkipButton.Object.Active = m_RepeatEnhanceProcessing;
        }
    }

    /// <summary>The next level's main option less this one's, or the next one's whole when they differ in kind.</summary>
    public static string MainGain(StigmaStatistics now, StigmaStatistics next) =>
        now.IsValid && next.IsValid && now.OptionType == next.OptionType
            ? new StigmaStatistics(next.OptionType, next.OptionValue - now.OptionValue, next.StatType).StatValue
            : next.StatValue;

    void DisplayEnhanceStep()
    {
        m_EnhanceCost.Text = m_StigmaInformation!.StigmaData.Cost.ToString("0,0", CultureInfo.InvariantCulture);
        if (IsSpecialRatingTime())
        {
            m_SpecialRatingTime.Activate();
            m_SpecialRatingTime.ResetTweenAndPlay();
        }
        else
            m_SpecialRatingTime.Deactivate();
    }

    /// <summary>
    /// Answers whether the next level is one of the special ones, and marks the matching row on the
    /// way. If SpecialRating holds the next level at index 2, row 2 is marked and the others are
    /// cleared; if it is not found, the index is -1, each row is cleared and the answer is false.
    /// </summary>
    bool IsSpecialRatingTime()
    {
        var index = Array.IndexOf(StigmaInformation.SpecialRating, m_StigmaInformation!.Level + 1);
        for (var i = 0; i < m_EnhanceStatItems.Length; i++)
        {
            if (i == index)
                m_EnhanceStatItems[i].DisplayCuriosity();
            else
                m_EnhanceStatItems[i].UnDisplayCuriosity();
        }
        return index >= 0;
    }

    void DisplayStigmaInfo()
    {
        var stigma = m_StigmaInformation!;
        var main = stigma.FindMainOption();
        var addition = stigma.FindAdditionalOption();
        DisplaySubStats();
        // The bonus beside the main option gathers whatever raises the same kind of stat.
        // Build-ups of 10 and 5 of the main type and an additional option of 20 of that type make
        // 35; the additional option still keeps its own line below.
        var extra = (stigma.FindSubBuildupOptions() ?? [])
            .Where(line => line.OptionType == main.OptionType)
            .Sum(line => line.OptionValue);
        if (addition.IsValid && addition.OptionType == main.OptionType)
            extra += addition.OptionValue;
        DisplayBaseStat(main, extra);
        DisplayAdditionStat(addition);
    }

    void DisplaySubStats()
    {
        var stigma = m_StigmaInformation!;
        // Fixed lines come first and random ones after, and a line's place in this array is its
        // row. Missing lists count as empty, and rows beyond the last line are blanked.
        StigmaStatistics[] lines = [.. stigma.FindSubFixOptions() ?? [], .. stigma.FindSubRandomOptions() ?? []];
        // A list of its own, so that taking build-ups out below does not touch the stigma's
        // options.
        var pool = (stigma.FindSubBuildupOptions() ?? []).ToList();
        for (var i = 0; i < m_EnhanceStatItems.Length; i++)
        {
            if (i >= lines.Length)
            {
                m_EnhanceStatItems[i].Undisplay();
                continue;
            }
            var line = lines[i];
            StigmaStatistics? plus = null;
            // Build-ups are matched to fixed lines only; a random line is shown without a bonus
            // even when its type is the same.
            if (line.StatType == eStigmaStatType.SubFix)
            {
                var same = pool.Where(other => other.OptionType == line.OptionType).ToList();
                // The first fixed line of a type takes all its build-ups, and removing them keeps
                // a second line of that type from counting them again. Build-ups of 10 at step 1
                // and 15 at step 3 become one bonus of 25 marked with step 3.
                pool.RemoveAll(same.Contains);
                if (same.Count > 0)
                    plus = new StigmaStatistics(
                        line.OptionType,
                        same.Sum(other => other.OptionValue),
                        same.Max(other => other.BuildupStep),
                        eStigmaStatType.SubBuildup
                    );
            }
            m_EnhanceStatItems[i].Display(line, plus);
        }
    }

    /// <summary>The bonus is written as the main option's own value is, so a percent bonus reads "+1.5%".</summary>
    void DisplayBaseStat(StigmaStatistics main, int extra)
    {
        if (!main.IsValid)
        {
            m_BaseStatType.Text = m_BaseStatValue.Text = m_BaseStatExtra.Text = "";
            Debug.Log("base statistics not match.");
            return;
        }
        m_BaseStatType.Text = main.StatName;
        m_BaseStatValue.Text = $"+{main.StatValue}";
        m_BaseStatExtra.Text =
            extra == 0 ? "" : $"+{new StigmaStatistics(main.OptionType, extra, main.StatType).StatValue}";
    }

    void DisplayAdditionStat(StigmaStatistics addition)
    {
        if (addition.IsValid)
        {
            m_AddStatType.Text = addition.StatName;
            m_AddStatValue.Text = $"+{addition.StatValue}";
            m_AddStatDesc.Activate();
        }
        else
        {
            m_AddStatType.Text = m_AddStatValue.Text = "";
            m_AddStatDesc.Deactivate();
        }
    }

    /// <summary>
    /// Starts or ends a run for the player: skip shows only during it, and enhance and the repeat
    /// box only work outside it and below the top level. It reads the stigma's level, so bring the
    /// stigma up to date before ending a run.
    /// </summary>
    bool RepeatEnhanceProcessing
    {
        set
        {
            m_RepeatEnhanceProcessing = value;
            var stigma = m_StigmaInformation!;
            var below = stigma.Level < stigma.MaxLevel;
            m_EnhanceButton.Object.Active = !value && below;
            m_SkipButton.Object.Active = value;
            m_EnhanceRepeatToggle.Object.SetTaps(!value && below);
        }
    }

    public void OnClickSubmit()
    {
        Debug.Log("StigmaResultPopup.OnClickSubmit()");
        // The packet is needed as well as the stigma, because the steps are written into it during
        // playback.
        if (m_StigmaInformation is not { StigmaBaseInfo: { } packet } stigma)
            return;
        // The buttons change places before the request is sent, so a second submit cannot go out
        // while the first is waiting.
        m_EnhanceButton.Object.Deactivate();
        m_SkipButton.Object.Activate();
        var repeat = m_EnhanceRepeatToggle.Value;
        // The gold before any step. Playback counts down from this figure, so it has to be read
        // before the request.
        var gold = (int)Networker.Data.Find(DataKeys.UserSoftCoin);
        SimpleLoading.Show();
        Networker.Do.EnhanceStigma(
            stigma.UniqueId,
            repeat ? RepeatCount : 1,
            (ok, response) =>
            {
                SimpleLoading.Hide();
                if (!ok)
                {
                    Replies.ShowFailure(response, "enhance stigma request is failure.");
                    // Nothing of this request is shown, and an earlier request's steps are not to be replayed.
                    m_EnhanceButton.Object.Active = stigma.Level < stigma.MaxLevel;
                    m_SkipButton.Object.Deactivate();
                    return;
                }
                Replies.Try(
                    "enhance stigma exception. [{0}]",
                    () =>
                    {
                        if (Networker.Data.FindOrEmpty(DataKeys.StigmaEnhances) is { Length: > 0 } steps)
                            StartRoutine(DisplayEnhanceResult(steps, packet, gold, 0));
                        CompletePopupManager.DoComplete();
                    }
                );
            }
        );
    }

    /// <summary>
    /// Plays the step at the given index and then starts a new routine for the next one, handing on
    /// the gold that is left. The packet is the one taken at the submit, and it gathers the steps
    /// as they are shown.
    /// </summary>
    IEnumerator DisplayEnhanceResult(StigmaEnhanceStepPacket[] steps, StigmaPacket packet, int gold, int index)
    {
        var step = steps[index];
        // A step with an error was not carried out, so it gets no effect. If the fourth step
        // reports a lack of gold, three are played, then the run ends with the server's result and
        // the message.
        if (step.ErrorMessageId > 0)
        {
            RepeatEnhanceProcessing = false;
            UpdateStigmaInfoFromResult();
            DisplayErrorMessage(step);
            yield break;
        }
        RepeatEnhanceProcessing = true;
        m_Processing.Activate();
        // Flags below 2 are successes and the rest failures; DisplayEnhanceStepSucced draws the
        // same line, and the two must agree.
        m_EnhanceEffectAnimator.SetTrigger(step.SuccessFlag < 2 ? "success" : "fail");
        yield return Wait.Seconds(m_EnhanceEffectDuration);
        // Comes after the wait, so that the new level does not give the outcome away while the
        // burst is playing.
        UpdateEnhanceStepResult(step, packet);
        DisplayEnhanceStepSucced(step);
        m_Processing.Deactivate();
        gold = UpdateEnhanceStepGoldResult(step, gold);
        if (index + 1 == steps.Length)
        {
            // Before the run is ended, because the setter decides from the final level whether the
            // enhance button may come back.
            UpdateStigmaInfoFromResult();
            RepeatEnhanceProcessing = false;
            yield break;
        }
        yield return Wait.Seconds(m_EnhanceContinueDuration);
        StartRoutine(DisplayEnhanceResult(steps, packet, gold, index + 1));
    }

    /// <summary>A successful step is written into the cached packet itself, which every holder of it sees.</summary>
    void UpdateEnhanceStepResult(StigmaEnhanceStepPacket step, StigmaPacket packet)
    {
        // The packet has to take the step first, since the stigma is then read anew from it and
        // Renewal draws the stigma.
        packet.Accept(step);
        m_StigmaInformation!.InitStigmaInformation(packet);
        Renewal();
    }

    /// <summary>The bar's label alone follows each step; the stored gold is the server's, shown at the end.</summary>
    static int UpdateEnhanceStepGoldResult(StigmaEnhanceStepPacket step, int gold)
    {
        // Starting from 1000, two steps of 300 show 700 and then 400. The new amount is returned
        // for the next step, whether or not there is a bar to show it.
        gold -= step.GoldCost;
        if (TopMainMenu.Instance is { } bar)
            bar.Gold = gold;
        return gold;
    }

    void DisplayEnhanceStepSucced(StigmaEnhanceStepPacket step)
    {
        var (shown, hidden) =
            step.SuccessFlag > 1 ? (m_ResultFailure, m_ResultSuccess) : (m_ResultSuccess, m_ResultFailure);
        hidden.Deactivate();
        shown.Activate();
        shown.ResetTweenAndPlay();
    }

    /// <summary>
    /// Puts the server's final stigma in place of the one built up step by step. The stored result
    /// is used once and cleared, so a later call without a new one only unticks the repeat box.
    /// </summary>
    void UpdateStigmaInfoFromResult()
    {
        if (
            Networker.Data.HasEntry(DataKeys.StigmaEnhanceResult)
            && Networker.Data.Find(DataKeys.StigmaEnhanceResult) is { } result
            && m_StigmaInformation is { } stigma
        )
        {
            stigma.InitStigmaInformation(result);
            Networker.Data.Store(DataKeys.StigmaEnhanceResult, null!);
            // The old entry with the same id is dropped and the result added at the end, so the
            // order changes: 1, 2, 3 with a new 2 becomes 1, 3, 2.
            Networker.Data.Store(
                DataKeys.Stigmas,
                [
                    .. Networker.Data.FindOrEmpty(DataKeys.Stigmas).Where(other => other.StigmaUId != result.StigmaUId),
                    result,
                ]
            );
            TopMainMenu.UpdateInformation();
        }
        m_EnhanceRepeatToggle.Set(false, notify: false);
    }

    static void DisplayErrorMessage(StigmaEnhanceStepPacket step)
    {
        // Running out of gold offers the way to the shop. For other codes the server's text is
        // shown, and nothing at all when there is no valid text.
        if (step.ErrorMessageId == LackGoldCode)
        {
            CommonPopupScene.OnClickOK = () => SceneLoader.LoadLevel("Shop");
            CommonPopupScene.DisplayMultiMessagePopup("ui_msg_lack_gold".FindDescription());
            return;
        }
        var text = ServerStringManager.Instance.FindDescription(step.ErrorMessageId);
        if (text.IsValidText())
            CommonPopupScene.DisplaySingleMessagePopup(text);
    }

    public void OnClickSkip()
    {
        Debug.Log("StigmaResultPopup.OnClickSkip()");
        // First of all, or a waiting routine would wake up later and fold its step into the stigma
        // that already holds the final result.
        StopAllRoutines();
        m_Processing.Deactivate();
        m_EnhanceEffectAnimator.SetTrigger("skip");
        // The box must be read before UpdateStigmaInfoFromResult, which unticks it. A skipped
        // single step still shows its outcome, while a skipped run shows no title.
        if (
            !m_EnhanceRepeatToggle.Value && Networker.Data.FindOrEmpty(DataKeys.StigmaEnhances) is { Length: > 0 } steps
        )
            DisplayEnhanceStepSucced(steps[^1]);
        UpdateStigmaInfoFromResult();
        // Cleared before Renewal, because IsMaxLevel picks between the enhance and skip buttons by
        // this field. The property set afterwards also gives the repeat box its taps back.
        m_RepeatEnhanceProcessing = false;
        Renewal();
        RepeatEnhanceProcessing = false;
    }

    public void OnClickClose()
    {
        Debug.Log("OnClickClose");
        // Closing in the middle of a run takes the final result now, so the callback gets the
        // finished stigma and not one with only the steps shown so far.
        if (m_RepeatEnhanceProcessing)
            UpdateStigmaInfoFromResult();
        var onComplete = OnComplete;
        OnComplete = null;
        if (m_StigmaInformation is { } stigma)
            onComplete?.Invoke(stigma);
        Hide(SceneName);
    }
}
