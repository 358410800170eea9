/*
 * Lets the player pick a level and a colour, sends the matching recipe to the server and presents
 * what was made. Display stores the starting choice, and Init applies it; each later choice ends
 * in DisplayBaseItem, which redraws the recipe panel and picks the visible button. Compose locks
 * the controls and sends the request, and its reply goes to PresentOne or PresentMany, which run
 * timed routines. The controls open again through EnableInteraction, normally from the last
 * item-get popup's action. m_CurrentInformation is the stigma on show and is shared by the
 * routines and the skip button.
 */
using Quillane.Client.Core;
using Quillane.Client.Lobby;
using Quillane.Client.Modes;
using Quillane.Client.Net;
using Quillane.Client.UI;

namespace Quillane.Client.Items;

/// <summary>
/// Makes stigmas of stigma pieces: a level and a colour choose the recipe, which the server spends once or ten times;
/// each stigma made is then presented in the item-get popup.
/// </summary>
public sealed partial class StigmaComposePopupScene : AdditiveIllustScene
{
    public const string SceneName = "StigmaFusionPopup";
    public const int ElementaryLevel = 1;
    public const int IntermediateLevel = 2;
    public const int HighRankLevel = 3;
    public const int StigmaComposeRepeatCount = 10;

    /// <summary>
    /// These statics carry the arguments of Display over to the instance, since Show takes only the
    /// scene's name.
    /// </summary>
    static eStigmaColorType m_StartColorType;
    static ePieceGrade m_StartPieceGrade;
    /// <summary>
    /// Called after each presented fusion, and once more with true when the popup closes.
    /// </summary>
    static Action<bool>? m_OnComplete;

    static StigmaComposePopupScene() =>
        Runtime.Defaults(() =>
            (m_StartColorType, m_StartPieceGrade, m_OnComplete) = (eStigmaColorType.Red, ePieceGrade.Low, null)
        );

    /// <summary>
    /// Recipes by level, 1 to 3. A recipe's position in its list is the colour index, so the order
    /// of the table rows matters.
    /// </summary>
    readonly Dictionary<int, List<StigmaGachaGroupData>> m_BaseItemDatas = [];
    /// <summary>
    /// Counts from 1, so array lookups subtract 1; m_BaseItemIndex below counts from 0.
    /// </summary>
    int m_StigmaClassIndex = ElementaryLevel;
    int m_BaseItemIndex;
    /// <summary>
    /// The count sent to the server; a repeat then counts it down as its stigmas are presented.
    /// </summary>
    int m_ComposeRepeatCount = 1;
    /// <summary>
    /// Stigmas presented since the popup opened; it is not reset between fusions.
    /// </summary>
    int m_ComposedCount;
    StigmaInformation? m_CurrentInformation;

    /// <summary>
    /// The waits are in seconds. The repeat's display time is replaced in OnAwake when the setting
    /// exists.
    /// </summary>
    float m_ComposeEffectDuration = 3.5f;
    float m_DisplayItemGetDuration = 2.0f;
    float m_MultipleItemGetDuration = 0.8f;
    float m_MultipleItemDisplayDuration = 1.2f;

    public override string AdditiveName => SceneName;

    public static void Display(eStigmaColorType colorType, ePieceGrade grade, Action<bool>? onComplete)
    {
        (m_StartColorType, m_StartPieceGrade, m_OnComplete) = (colorType, grade, onComplete);
        Show(SceneName);
    }

    /// <summary>The settings' delay in milliseconds, to whole seconds with halves to even.</summary>
    public static float ToWholeSeconds(int milliseconds) =>
        (float)Math.Round(milliseconds * 0.001, MidpointRounding.ToEven);

    protected override void OnAwake()
    {
        base.OnAwake();
        for (var level = ElementaryLevel; level <= HighRankLevel; level++)
        {
            // The lambda gets its own copy, because a for loop shares one variable across its
            // passes.
            var grade = level;
            m_BaseItemDatas[level] =
            [
                .. DataStorage.FindAll<StigmaGachaGroupData>(row => row.ID > 0 && row.Grade == grade) ?? [],
            ];
        }
        // Rounding to whole seconds is coarse: 1500 gives 2, 2500 gives 2 as well, and 400 gives
        // 0.
        if (DataStorage.FindSetting("Stigma_Delay") is { } delay)
            m_MultipleItemDisplayDuration = ToWholeSeconds(delay.Value1);
    }

    protected override void OnStart()
    {
        base.OnStart();
        m_Camera.Enabled = true;
        Init();
    }

    void Init()
    {
        // Resets the buttons first; DisplayBaseItem at the end then decides which of them is seen
        // for the starting recipe.
        EnableComposeButton();
        foreach (var item in m_ComposeMaterialItems)
            item.Undisplay();
        m_StigmaClassIndex = (int)m_StartPieceGrade;
        MarkLevel();
        // Turns the colour type, which counts from 1 here, into the list index that counts from 0.
        m_BaseItemIndex = (int)m_StartColorType - 1;
        MarkColour();
        UpdateBaseItems();
        DisplayBaseItem();
    }

    public void OnClickStigmaClassA() => SelectLevel(ElementaryLevel);

    public void OnClickStigmaClassB() => SelectLevel(IntermediateLevel);

    public void OnClickStigmaClassC() => SelectLevel(HighRankLevel);

    public void OnClickBaseA() => SelectColour(0);

    public void OnClickBaseB() => SelectColour(1);

    public void OnClickBaseC() => SelectColour(2);

    public void OnClickBaseD() => SelectColour(3);

    public void OnClickBaseE() => SelectColour(4);

    public void OnValueChangeRepeatToggle() => DisplayBaseItem();

    void SelectLevel(int level)
    {
        m_StigmaClassIndex = level;
        MarkLevel();
        // The colour index is kept, so a new level shows the recipe at the same position in its
        // own list.
        UpdateBaseItems();
    }

    void SelectColour(int index)
    {
        m_BaseItemIndex = index;
        MarkColour();
        DisplayBaseItem();
    }

    void MarkLevel()
    {
        for (var i = 0; i < m_StigmaElementMarks.Length; i++)
            m_StigmaElementMarks[i].Active = i == m_StigmaClassIndex - 1;
    }

    void MarkColour()
    {
        for (var i = 0; i < m_StigmaColorMarks.Length; i++)
            m_StigmaColorMarks[i].Active = i == m_BaseItemIndex;
    }

    /// <summary>
    /// Null when the level is unknown or has no recipe at the chosen position; the panel then hides
    /// and submitting does nothing.
    /// </summary>
    StigmaGachaGroupData? SelectedRecipe =>
        m_BaseItemDatas.TryGetValue(m_StigmaClassIndex, out var recipes)
            ? recipes.ElementAtOrDefault(m_BaseItemIndex)
            : null;

    void UpdateBaseItems()
    {
        var recipes = m_BaseItemDatas.GetValueOrDefault(m_StigmaClassIndex) ?? [];
        // A colour without a recipe at this level looks up item 0, so each of the icons is
        // refreshed and none keeps the previous level's picture.
        for (var i = 0; i < m_BaseItems.Length; i++)
            m_BaseItems[i].Display(DataStorage.Find<ItemData>(recipes.ElementAtOrDefault(i)?.Icon ?? 0));
        DisplayBaseItem();
    }

    void DisplayBaseItem()
    {
        if (m_BaseItemDatas.ContainsKey(m_StigmaClassIndex))
        {
            var recipe = SelectedRecipe;
            for (var i = 0; i < m_ComposeMaterialItems.Length; i++)
            {
                // Only the chosen level's panel decides between the compose and the not-enough
                // button. A null recipe makes Display return false and so counts as not enough.
                if (i + 1 == m_StigmaClassIndex)
                    HaveEnoughPieces = m_ComposeMaterialItems[i].Display(recipe);
                else
                    m_ComposeMaterialItems[i].Undisplay();
            }
        }
        DisplayEnoughIcon();
    }

    void DisplayEnoughIcon()
    {
        // Covers all three levels, not just the chosen one: a level gets its tick when any of its
        // recipes can be paid for, whatever the colour.
        for (var level = ElementaryLevel; level <= HighRankLevel; level++)
            m_EnoughIcon[level - 1].Active = (m_BaseItemDatas.GetValueOrDefault(level) ?? []).Any(recipe =>
                recipe.IsEnoughCount()
            );
    }

    bool HaveEnoughPieces
    {
        set
        {
            // Changes only which button is seen. IsEnabled is left alone, so a button greyed by a
            // repeat stays greyed until EnableComposeButton runs.
            m_ComposeButton.Object.Active = value;
            m_PieceNotEnoughButton.Object.Active = !value;
            m_SkipButton.Object.Deactivate();
        }
    }

    /// <summary>Whether one more stigma fits; the server makes as many of a repeat as fit.</summary>
    bool CanCompose =>
        Networker.Data.HasEntry(DataKeys.UserStigmaSlot)
        && Networker.Data.HasEntry(DataKeys.Stigmas)
        && Networker.Data.FindOrEmpty(DataKeys.Stigmas).Length < Networker.Data.Find(DataKeys.UserStigmaSlot);

    public void OnClickSubmit()
    {
        Debug.Log("OnClickSubmit");
        // Fixed at the moment of the press; the toggle is locked before the request goes out.
        m_ComposeRepeatCount = m_ComposeRepeatToggle.Value ? StigmaComposeRepeatCount : 1;
        if (!m_BaseItemDatas.ContainsKey(m_StigmaClassIndex) || SelectedRecipe is not { } recipe)
            return;
        if (!CanCompose)
        {
            DisplayErrorMessage("server_error_lack_stigma_slot");
            return;
        }
        if (m_ComposeRepeatToggle.Value)
            MakeStigmaComposeMultipleTime(recipe);
        else
            MakeStigmaComposeOnce(recipe);
    }

    void MakeStigmaComposeOnce(StigmaGachaGroupData recipe) => Compose(recipe, repeat: false);

    void MakeStigmaComposeMultipleTime(StigmaGachaGroupData recipe) => Compose(recipe, repeat: true);

    void Compose(StigmaGachaGroupData recipe, bool repeat)
    {
        // Locks before sending, so that neither a second press nor a change of level or colour can
        // come between the request and its presentation.
        DisableInteraction(repeat);
        SimpleLoading.Show();
        Networker.Do.ComposeStigmas(
            recipe.Group,
            recipe.ColorType,
            m_ComposeRepeatCount,
            (ok, made, warning, response) =>
            {
                SimpleLoading.Hide();
                if (!ok)
                {
                    Debug.LogError("compose stigma request is failure.");
                    DisplayErrorMessage(response.Text);
                    EnableInteraction();
                    return;
                }
                try
                {
                    if (repeat)
                        PresentMany(made ?? [], warning);
                    else
                        PresentOne(made ?? [], warning);
                }
                catch (Exception exception)
                {
                    // Unlocks the controls here, because a failure before the presentation started
                    // would leave nothing else to do it.
                    Debug.LogWarningFormat("compose stigma exception. [{0}]", exception.Message);
                    EnableInteraction();
                }
            }
        );
    }

    void PresentOne(StigmaPacket[] made, string? warning)
    {
        CompletePopupManager.DoComplete();
        // A warning on a single fusion replaces the presentation, so the controls are opened here
        // at once.
        if (warning.IsValidText())
        {
            DisplayErrorMessage(warning);
            EnableInteraction();
            return;
        }
        if (made.Length == 0)
            return;
        StartRoutine(DisplayComposeResultOneTime(made[0]));
        TopMainMenu.UpdateInformation();
    }

    void PresentMany(StigmaPacket[] made, string? warning)
    {
        // With nothing made there is no popup whose action could unlock the controls, so it is
        // done here.
        if (made.Length == 0)
        {
            if (warning.IsValidText())
                DisplayErrorMessage(warning);
            EnableInteraction();
            return;
        }
        CompletePopupManager.DoComplete();
        // The warning is held back until the last stigma has been presented, so that it does not
        // cover the item-get popups.
        StartRoutine(
            DisplayComposedResultMultipleTime(
                made,
                0,
                () =>
                {
                    if (warning.IsValidText())
                        DisplayErrorMessage(warning);
                }
            )
        );
        TopMainMenu.UpdateInformation();
    }

    /// <summary>
    /// Lights the effect for 2 seconds, shows the item-get popup, and takes the effect down 3.5
    /// seconds later unless that has already happened.
    /// </summary>
    IEnumerator DisplayComposeResultOneTime(StigmaPacket packet)
    {
        m_CurrentInformation = new StigmaInformation(packet);
        var effect = FindSelectedComposeEffect(m_CurrentInformation.StigmaData);
        effect?.Activate();
        yield return Wait.Seconds(m_DisplayItemGetDuration);
        m_ComposedCount++;
        Debug.LogFormat("display compose result: {0}", m_ComposedCount);
        DisplayCompseResultImmediately();
        DisplayBaseItem();
        yield return Wait.Seconds(m_ComposeEffectDuration);
        // The popup's action may have taken the effect down during the wait, hence the check.
        if (effect is { ActiveInTree: true })
            effect.Deactivate();
    }

    /// <summary>
    /// Presents one packet per run. The action given to the popup starts a new run for the next
    /// index, and the last one ends the chain: with 3 packets, indexes 0 and 1 go on and 2
    /// finishes.
    /// </summary>
    IEnumerator DisplayComposedResultMultipleTime(StigmaPacket[] packets, int index, Action finish)
    {
        if (index >= packets.Length)
            yield break;
        m_CurrentInformation = new StigmaInformation(packets[index]);
        SetItemGet(m_CurrentInformation);
        yield return Wait.Seconds(m_MultipleItemGetDuration);
        m_ComposedCount++;
        // Serves the log line below; a repeat of 10 reads 9 after its first stigma, and the next
        // submit sets the count anew.
        m_ComposeRepeatCount--;
        Debug.LogFormat("display compose result: {0} / {1}", m_ComposedCount, m_ComposeRepeatCount);
        Action next =
            index + 1 < packets.Length
                ? () =>
                {
                    // Ends this run's remaining wait, whose Undisplay could otherwise close the
                    // next stigma's popup.
                    StopAllRoutines();
                    m_CurrentInformation = null;
                    StartRoutine(DisplayComposedResultMultipleTime(packets, index + 1, finish));
                }
                : () =>
                {
                    StopAllRoutines();
                    m_OnComplete?.Invoke(m_ComposedCount > 0);
                    EnableInteraction();
                    m_CurrentInformation = null;
                    finish();
                };
        CommonItemGetPopupScene.Display("ui_stigma_complete".FindDescription(), next);
        // Reads the owned pieces again; the greyed compose button stays greyed, as the repeat is
        // still running.
        DisplayBaseItem();
        yield return Wait.Seconds(m_MultipleItemDisplayDuration);
        CommonItemGetPopupScene.Undisplay();
    }

    /// <summary>
    /// Fills the popup's static fields, so it has to be called before
    /// CommonItemGetPopupScene.Display.
    /// </summary>
    static void SetItemGet(StigmaInformation stigma)
    {
        CommonItemGetPopupScene.ItemIcon = stigma.Icon;
        CommonItemGetPopupScene.Grade = stigma.Grade;
        CommonItemGetPopupScene.ItemName = stigma.StigmaData.Name.FindDescription();
        CommonItemGetPopupScene.ItemDesc = stigma.FindMainOption().MakeInfo();
    }

    void DisplayCompseResultImmediately()
    {
        // Nothing is on show when this is null. The local copy keeps the stigma for the action
        // below, even if the field changes meanwhile.
        if (m_CurrentInformation is not { } current)
            return;
        SetItemGet(current);
        CommonItemGetPopupScene.Display(
            "ui_stigma_complete".FindDescription(),
            () =>
            {
                // Looked up before EnableInteraction, while the level is still locked, so that it
                // is the same panel whose effect was lit.
                var effect = FindSelectedComposeEffect(current.StigmaData);
                if (effect is { ActiveInTree: true })
                    effect.Deactivate();
                m_OnComplete?.Invoke(m_ComposedCount > 0);
                EnableInteraction();
                m_CurrentInformation = null;
            }
        );
    }

    ComposeMaterialItem FindSelectedMaterialItem() => m_ComposeMaterialItems[m_StigmaClassIndex - 1];

    /// <summary>
    /// Rarity 1 is index 0. A rarity outside the effects gives null, and callers then go without an
    /// effect.
    /// </summary>
    SceneObject? FindSelectedComposeEffect(StigmaData row) =>
        FindSelectedMaterialItem().m_ComposedEffects.ElementAtOrDefault(row.Rare - 1);

    public void OnClickSkipCompose()
    {
        // Stops the waiting routine first, or it would show the same stigma's popup a second time.
        StopAllRoutines();
        if (
            m_CurrentInformation is { } current
            && FindSelectedComposeEffect(current.StigmaData) is { ActiveInTree: true } effect
        )
            effect.Deactivate();
        DisplayCompseResultImmediately();
        // Also takes the skip button away, through HaveEnoughPieces.
        DisplayBaseItem();
    }

    void DisplayErrorMessage(string? message)
    {
        // A full stigma store is answered with a question whose OK leads to OfferSlots; other
        // messages go to the common error display.
        if (message == "server_error_lack_stigma_slot")
        {
            CommonPopupScene.OnClickOK = OfferSlots;
            CommonPopupScene.DisplayMultiMessagePopup("slot_add01".FindDescription());
            return;
        }
        DevelopExtensions.DisplayServerErrorMessage(message);
    }

    static void OfferSlots()
    {
        if (DataStorage.FindSetting("max_slot_extend") is not { } limit)
        {
            Debug.LogError("not found DefaultSettingData [max_slot_extend]");
            return;
        }
        // Calls DevelopExtensions directly, because DisplayErrorMessage would answer this code
        // with the same question again. At or above the limit only a notice appears.
        if (Networker.Data.Find(DataKeys.UserStigmaSlot) < limit.Value1)
            DevelopExtensions.DisplayServerErrorMessage("server_error_lack_stigma_slot");
        else
            Notice.DisplayTableText("slot_add02");
    }

    void DisableInteraction(bool isMultipleTime)
    {
        DisableComposeButton(isMultipleTime);
        m_ComposeRepeatToggle.Object.SetTaps(false);
        DisableStigmaColorToggle();
        DisableStigmaElementToggle();
    }

    void EnableInteraction()
    {
        EnableComposeButton();
        m_ComposeRepeatToggle.Object.SetTaps(true);
        EnableStigmaColorToggle();
        EnableStigmaElementToggle();
        // Must come last: EnableComposeButton shows the compose button regardless of the pieces,
        // and this swaps it out when they are short.
        DisplayBaseItem();
    }

    /// <summary>A repeat leaves the button in sight, greyed; a single fusion puts the skip button in its place.</summary>
    void DisableComposeButton(bool isMultipleTime)
    {
        if (isMultipleTime)
        {
            // Greyed rather than hidden, since a repeat has no skip button to put in its place.
            m_ComposeButton.IsEnabled = false;
            return;
        }
        m_ComposeButton.Object.Deactivate();
        m_SkipButton.Object.Activate();
    }

    void EnableComposeButton()
    {
        m_SkipButton.Object.Deactivate();
        m_ComposeButton.Object.Activate();
        m_ComposeButton.IsEnabled = true;
    }

    void DisableStigmaColorToggle() => SetEnabled(m_StigmaColorToggles, false);

    void EnableStigmaColorToggle() => SetEnabled(m_StigmaColorToggles, true);

    void DisableStigmaElementToggle() => SetEnabled(m_StigmaElementToggles, false);

    void EnableStigmaElementToggle() => SetEnabled(m_StigmaElementToggles, true);

    static void SetEnabled(Button[] toggles, bool value)
    {
        foreach (var toggle in toggles)
            toggle.IsEnabled = value;
    }

    public void OnClickClose()
    {
        Debug.Log("OnClickClose");
        // Stops a running presentation, so that it does not open popups after this scene is
        // hidden.
        StopAllRoutines();
        var onComplete = m_OnComplete;
        // Cleared before the call, so that a callback which calls Display again keeps the new one
        // it sets.
        m_OnComplete = null;
        onComplete?.Invoke(true);
        Hide(SceneName);
    }
}
