/*
 * Keeps a position of two indices, m_IndexTotal for the set and m_IndexEach for the dialogue
 * within it, over the sets that Init loads for m_AttractID. Stepping, by button, hold or key,
 * moves that position and then redraws the gauges and, through UpdateScreen, the dialogue. Screen
 * does the drawing: it follows the chain of NextId lines, then fills the answers and the lines
 * behind them from the choice row. Ids from DivideDialogID up name a dialogue instead of a heroine
 * and go straight to Screen. The card list reaches this scene through the static Instance, which
 * OnAwake sets.
 */
using System.Globalization;
using Quillane.Client.Core;
using Quillane.Client.Story;

namespace LoveMode.Debug;

/// <summary>
/// Lets a writer browse one heroine's love-mode dialogues: her illustration and name, her dialogue sets with gauges
/// for the position, the lines of the current dialogue, the answers of its choice with their points, and the lines
/// that each answer leads to.
/// </summary>
public sealed partial class LoveDialogPreview : SceneBase
{
    public const string SceneName = "LoveDialogPreview";

    /// <summary>Where the writer keeps one sheet of facial expressions per heroine, in attraction-id order.</summary>
    public const string FacePathKey = "LoveDialogPreviewFacePath";

    const string NotFoundId = "not found ID : [{0}]";
    const string NotFoundDialogue = "not found AttractDialogueData : {0}";
    const string NotFoundFollowUp = "not found AttractDialogueData <next> : {0}";
    const string NoAnswer = "*선택지 없음";
    const float PopupPause = 0.5f;

    public static LoveDialogPreview? Instance { get; private set; }

    static LoveDialogPreview() => Runtime.Defaults(() => Instance = null);

    /// <summary>
    /// The border between the two kinds of id that the popup accepts: 99999 is looked up as a
    /// heroine by Init, while 100000 goes to Screen as a dialogue.
    /// </summary>
    public int DivideDialogID = 100000;
    public int m_AttractID = 1;
    /// <summary>
    /// Frames to count between steps while a button is held, so a larger number steps more slowly.
    /// </summary>
    public int m_Speed = 20;
    int m_TouchHoldCount;
    public bool m_UseUserName = true;
    public string m_UserName = "[FF0000]USER[-]";
    public string m_FacePath = "";
    /// <summary>
    /// File names without their folder. The sheet of attraction id n sits at index n - 1.
    /// </summary>
    readonly List<string> m_FaceRefs = [];

    public Sprite m_Icon = null!;
    public Label m_ZedazarNameText = null!;
    public SceneObject m_SpineRoot = null!;
    public Label m_LevelRangeText = null!;
    public Label m_AttractDialogSet = null!;
    public ProgressBar m_GaugeEach = null!;
    public ProgressBar m_GaugeTotal = null!;
    public Label m_IndexEachText = null!;
    public Label m_IndexTotalText = null!;
    public LoveDialogPreviewScroll m_DialogInfoScroll = null!;
    public LoveDialogPreviewItem[] m_Choices = [];
    public LoveDialogPreviewScroll[] m_NextDialogInfosScroll = [];
    public TextInput m_Input = null!;
    public SceneObject m_SelectPopup = null!;
    public LoveDialogPreviewCardList m_CardList = null!;
    public SpineEmotioner? m_Emotioner;

    AttractDialogueSetData[] m_SetDatas = [];
    int m_IndexTotal;
    int m_IndexEach;
    int m_Total;
    bool m_IsPress;
    bool m_IsPrev;
    /// <summary>
    /// The costume shown last. DisplayZedazar adds one before it reads this, so -1 leads to costume
    /// 0.
    /// </summary>
    int m_CurrentZedazarIndex = -1;
    /// <summary>
    /// These two flags stay set for PopupPause seconds after a popup closes, and block opening it
    /// again until then.
    /// </summary>
    bool m_IsSelectPopup;
    bool m_IsSelectPopupCardList;
    /// <summary>
    /// Refilled by the card list's Init and searched by name in OnClickSummit.
    /// </summary>
    public List<LoveDialogPreviewCardInfo> CardInfos = [];

    public IReadOnlyList<string> FaceRefs => m_FaceRefs;
    public int IndexTotal => m_IndexTotal;
    public int IndexEach => m_IndexEach;

    protected override void OnAwake()
    {
        base.OnAwake();
        Instance = this;
        CollectFacePath();
    }

    protected override void OnCombinedDestroy()
    {
        base.OnCombinedDestroy();
        // Another preview may have put itself in Instance since, and that one must stay reachable.
        if (Instance == this)
            Instance = null;
    }

    public void CollectFacePath()
    {
        // Cleared before the folder check, so a missing folder leaves no sheets of an earlier path
        // behind.
        m_FaceRefs.Clear();
        if (!Directory.Exists(m_FacePath))
        {
            Quillane.Client.Core.Debug.LogErrorFormat("not found face path : {0}", m_FacePath);
            return;
        }
        // By name, so that the sheets line up with the attraction ids on every file system.
        m_FaceRefs.AddRange(Directory.GetFiles(m_FacePath).Select(Path.GetFileName).Order(StringComparer.Ordinal)!);
    }

    public void Init()
    {
        // The cards are built before the sets are looked up, so an id without sets still leaves a
        // list to choose from.
        m_CardList.Init();
        m_SetDatas = DataStorage.FindAll<AttractDialogueSetData>(set => set.AttractID == m_AttractID) ?? [];
        if (m_SetDatas.Length == 0)
        {
            DisplayError(string.Format(CultureInfo.InvariantCulture, NotFoundId, m_AttractID));
            return;
        }
        // The position must be back at the start before the gauges and the screen are drawn, as
        // both read it.
        m_IndexEach = m_IndexTotal = 0;
        m_Total = m_SetDatas.Length;
        DisplayTopGauge();
        m_CurrentZedazarIndex = -1;
        DisplayZedazar();
        UpdateScreen();
    }

    /// <summary>
    /// Takes the place of the heroine's name and stays there until DisplayZedazar writes a name
    /// again.
    /// </summary>
    public void DisplayError(string error) => m_ZedazarNameText.Text = $"[FF0000]{error}[-]";

    /// <summary>
    /// Counts the set at the current position, and gives 0 when there is no such set, so Prev and
    /// Next can clamp without indexing an empty array.
    /// </summary>
    int DialogCount => m_IndexTotal < m_SetDatas.Length ? m_SetDatas[m_IndexTotal].Dialogs.Length : 0;

    /// <summary>
    /// The texts count from one and the gauges from zero: the third of five dialogues shows 3/5
    /// with the gauge at 2 / 4 = 0.5.
    /// </summary>
    public void DisplayTopGauge()
    {
        if (m_IndexTotal >= m_SetDatas.Length)
            return;
        var set = m_SetDatas[m_IndexTotal];
        int count = set.Dialogs.Length;
        m_IndexEachText.Text = $"{m_IndexEach + 1}/{count}";
        m_IndexTotalText.Text = $"{m_IndexTotal + 1}/{m_Total}";
        m_LevelRangeText.Text = $"Level {set.LevelRange0} ~ {set.LevelRange1}";
        // A set of one dialogue is always at its end.
        m_GaugeEach.Value = count > 1 ? (float)m_IndexEach / (count - 1) : 1;
        // Divided by the full count, so the last of four sets stands at 0.75. DisplayTopGaugeEnd
        // is what fills it.
        m_GaugeTotal.Value = (float)m_IndexTotal / m_Total;
    }

    /// <summary>
    /// Called by Next when there is nothing after the last dialogue of the last set.
    /// </summary>
    public void DisplayTopGaugeEnd()
    {
        m_GaugeEach.Value = 1;
        m_GaugeTotal.Value = 1;
    }

    /// <summary>The heroine in her next costume.</summary>
    public void DisplayZedazar()
    {
        // From DivideDialogID up, m_AttractID holds a dialogue id, which has no heroine to look
        // up.
        if (m_AttractID >= DivideDialogID)
            return;
        m_CurrentZedazarIndex++;
        // The pattern turns away a null as well as a row whose ID is 0, so both count as not
        // found. The other lookups here do the same.
        if (DataStorage.Find<CharacterAttractGroupData>(m_AttractID) is not { ID: not 0 } group)
            return;
        // Wraps round: with three costumes, the one after index 2 is index 0.
        if (m_CurrentZedazarIndex >= group.CostumePaths.Length)
            m_CurrentZedazarIndex = 0;
        // There may be fewer icons than costume paths, and then the previous icon stays.
        if (m_CurrentZedazarIndex < group.CostumeIcons.Length)
            m_Icon.ChangeSprite(group.CostumeIcons[m_CurrentZedazarIndex]);
        m_ZedazarNameText.Text = $"{group.Name.FindDescription()} ID : {m_AttractID}";
        // Walks a copy, as destroying a child may change the collection of children.
        foreach (var child in m_SpineRoot.Children.ToArray())
            child.Destroy();
        // Dropped with the old illustration, so that ApplyEmotion does nothing until the new one
        // has loaded.
        m_Emotioner = null;
        if (DataStorage.Find<CharResourceData>(group.CharacterID) is not { IllustResource.Length: > 0 } resource)
            return;
        int shown = m_AttractID;
        Resources.Load<SceneObject>(
            $"{resource.IllustResource}_normal",
            template =>
            {
                // A later heroine may have been asked for while this one loaded.
                if (template is null || IsDestroyed || shown != m_AttractID)
                    return;
                var illustration = template.Copy(m_SpineRoot);
                illustration.ResetTransform();
                m_Emotioner = illustration.GetInChildren<SpineEmotioner>();
            }
        );
    }

    /// <summary>
    /// Turns the position into a dialogue id. A position outside the sets, or in a set without
    /// dialogues, leaves the screen as it was.
    /// </summary>
    public void UpdateScreen()
    {
        if (
            m_IndexTotal < m_SetDatas.Length
            && m_IndexEach >= 0
            && m_IndexEach < m_SetDatas[m_IndexTotal].Dialogs.Length
        )
        {
            int id = m_SetDatas[m_IndexTotal].Dialogs[m_IndexEach];
            Screen(id, id);
        }
    }

    public void UpdateScreen(int startID) => Screen(startID, startID);

    /// <summary>
    /// startID finds the choice row and dialogID starts the chain of lines.
    /// </summary>
    public void Screen(int startID, int dialogID)
    {
        m_AttractDialogSet.Text = $"ID : {dialogID}";
        // With a line missing, Chain has shown the error and the lists below keep what they held.
        if (Chain(dialogID, NotFoundDialogue) is not { } chain)
            return;
        m_DialogInfoScroll.InitData(chain);
        // Answers and follow-up lists are blanked first, because the dialogue may have no choice
        // row, or fewer answers than there are slots.
        foreach (var choice in m_Choices)
            choice.Display(new LoveDialogPreviewItemInfo());
        foreach (var list in m_NextDialogInfosScroll)
            list.InitData([new LoveDialogPreviewItemInfo()]);
        if (DataStorage.Find<AttractChoiceRewardData>(startID) is not { ID: not 0 } reward)
            return;
        var followUps = new List<int>();
        for (int k = 0; k < reward.AnswerList.Length && k < m_Choices.Length; k++)
        {
            string key = reward.AnswerList[k];
            // An answer beyond the end of Dialogs counts as -1, the same as a stored -1: with
            // three answers and two dialogues, the third shows NoAnswer. Missing points count as
            // 0.
            int next = k < reward.Dialogs.Length ? reward.Dialogs[k] : -1;
            int points = k < reward.AttractPoints.Length ? reward.AttractPoints[k] : 0;
            string text = next == -1 ? "\n" + NoAnswer : key.FindDescription(eStringType.Attract);
            m_Choices[k]
                .Display(
                    new LoveDialogPreviewItemInfo($"ID : {key} \n[FF6A00]Point : {points}[-]", ApplyUserName(text))
                );
            // Added for each answer, -1 included, so that index k means the same answer here, in
            // m_Choices and in the follow-up lists.
            followUps.Add(next);
        }
        for (int k = 0; k < followUps.Count && k < m_NextDialogInfosScroll.Length; k++)
        {
            // The first -1 ends the filling, and the lists from there on keep the blank item given
            // above.
            if (followUps[k] == -1)
                break;
            if (Chain(followUps[k], NotFoundFollowUp) is not { } lines)
                return;
            m_NextDialogInfosScroll[k].InitData(lines);
        }
    }

    /// <summary>The lines from one id to the first that has no next; null, with the error shown, when one is missing.</summary>
    List<LoveDialogPreviewItemInfo>? Chain(int id, string missing)
    {
        // Ids 10, 11, 12 with a NextId of 0 on the last give three lines. If 11 pointed back to
        // 10, the seen set would end the walk after two lines instead of looping for ever. A
        // starting id of 0 gives an empty list, not null.
        var lines = new List<LoveDialogPreviewItemInfo>();
        var seen = new HashSet<int>();
        for (int next = id; next != 0 && seen.Add(next); )
        {
            if (DataStorage.Find<AttractDialogueData>(next) is not { ID: not 0 } row)
            {
                DisplayError(string.Format(CultureInfo.InvariantCulture, missing, next));
                return null;
            }
            lines.Add(
                new LoveDialogPreviewItemInfo($"ID : {row.ID}", ApplyUserName(row.Dialogue.FindDescription()))
                {
                    SpeechBubble = row.SpeechBubble,
                    CharFace = row.CharFace,
                }
            );
            next = row.NextId;
        }
        return lines;
    }

    public void Prev()
    {
        m_IndexEach--;
        if (m_IndexEach < 0)
        {
            if (m_IndexTotal > 0)
            {
                m_IndexTotal--;
                // DialogCount now measures the earlier set, so stepping back from the first
                // dialogue of a set lands on the last one of the set before. Max keeps an empty
                // set at 0 instead of -1.
                m_IndexEach = Math.Max(0, DialogCount - 1);
            }
            else
                m_IndexEach = 0;
        }
        DisplayTopGauge();
        UpdateScreen();
    }

    public void Next()
    {
        m_IndexEach++;
        if (m_IndexEach >= DialogCount)
        {
            if (m_IndexTotal + 1 < m_Total)
            {
                m_IndexTotal++;
                m_IndexEach = 0;
            }
            else
            {
                // Stays on the last dialogue and returns early, since DisplayTopGauge would take
                // the total gauge back below full.
                m_IndexEach = Math.Max(0, DialogCount - 1);
                DisplayTopGaugeEnd();
                return;
            }
        }
        DisplayTopGauge();
        UpdateScreen();
    }

    public void OnClickJumpLevel()
    {
        if (m_Total == 0)
            return;
        // Goes to the first dialogue of the next set and wraps: of three sets, index 2 leads to 0.
        // The check above keeps the remainder from dividing by zero.
        m_IndexTotal = (m_IndexTotal + 1) % m_Total;
        m_IndexEach = 0;
        DisplayTopGauge();
        UpdateScreen();
    }

    public void ApplyEmotion(int emotion)
    {
        // No illustration yet, one without an emotioner, or one already destroyed: the tap is
        // ignored.
        if (m_Emotioner is { } emotioner && !emotioner.IsDestroyed)
            emotioner.EmotionType = emotion;
    }

    /// <summary>The player's name in place of {0}; a text that is no format of one argument stays as it is.</summary>
    public string ApplyUserName(string dialog)
    {
        if (!m_UseUserName)
            return dialog;
        try
        {
            // Formatting also turns doubled braces into single ones. A lone brace or a {1} throws,
            // and the text is then returned untouched.
            return string.Format(CultureInfo.InvariantCulture, dialog, m_UserName);
        }
        catch (FormatException)
        {
            return dialog;
        }
    }

    public void OnPress(SceneObject button)
    {
        m_IsPress = true;
        // The button's object name decides the direction, and any name but Prev steps forward.
        m_IsPrev = button.Name == "Prev";
        m_SteppedWhileHeld = false;
    }

    bool m_SteppedWhileHeld;

    /// <summary>A tap on a step button steps once; a hold has stepped already.</summary>
    public void OnClickStep(bool previous)
    {
        // OnPress clears this flag, so a click is dropped only when OnFrame has stepped during the
        // same press.
        if (m_SteppedWhileHeld)
            return;
        if (previous)
            Prev();
        else
            Next();
    }

    public void OnRelease()
    {
        m_IsPress = false;
        UpdateScreen();
    }

    public void OnClickZedazar() => DisplayZedazar();

    public void ShowPopup()
    {
        if (m_IsSelectPopup)
            return;
        m_IsSelectPopup = true;
        m_SelectPopup.Activate();
        m_Input.Value = "";
        m_Input.IsFocused = true;
    }

    public void ShowPopupCardList()
    {
        if (m_IsSelectPopupCardList)
            return;
        m_IsSelectPopupCardList = true;
        m_CardList.Object.Activate();
    }

    /// <summary>
    /// Closes both popups whatever was typed. A whole number is taken as an id, and other text as
    /// part of a name, compared with its case.
    /// </summary>
    public void OnClickSummit()
    {
        m_SelectPopup.Deactivate();
        m_CardList.Object.Deactivate();
        string input = m_Input.Value;
        if (int.TryParse(input, NumberStyles.Integer, CultureInfo.InvariantCulture, out int id))
        {
            m_AttractID = id;
            if (id < DivideDialogID)
                Init();
            else
                Screen(id, id);
        }
        else
        {
            // Init replaces CardInfos through the card list, and the array keeps this loop on the
            // matches it began with. Each match is shown in turn, so the last one stays.
            foreach (var card in CardInfos.Where(card => card.ZedazarName.Contains(input)).ToArray())
            {
                m_AttractID = card.AttractID;
                Init();
            }
        }
        // Until the pause is over ShowPopup does nothing, so an Enter released just after
        // submitting does not open the popup again.
        DelayAction(PopupPause, () => m_IsSelectPopup = m_IsSelectPopupCardList = false);
    }

    /// <summary>Closes the popups without showing anything else.</summary>
    public void OnClickCancel()
    {
        m_SelectPopup.Deactivate();
        m_CardList.Object.Deactivate();
        DelayAction(PopupPause, () => m_IsSelectPopup = m_IsSelectPopupCardList = false);
    }

    public void OnClickSummitCardList(int attractID)
    {
        // A clicked card goes through the input box, so it follows the same path as an id typed by
        // hand.
        m_Input.Value = attractID.ToString(CultureInfo.InvariantCulture);
        m_Input.IsFocused = true;
        OnClickSummit();
    }

    /// <summary>The facial-expression sheet of the heroine shown, with the desktop's viewer.</summary>
    public void OnClickShowFace()
    {
        if (m_AttractID >= DivideDialogID)
            return;
        // Attraction ids start at 1 and the list at 0, so id 3 opens the third sheet by name.
        int index = m_AttractID - 1;
        if (index < 0 || index >= m_FaceRefs.Count)
        {
            Quillane.Client.Core.Debug.LogFormat("not found face sheet : {0} in {1}", m_AttractID, m_FacePath);
            return;
        }
        App.OpenFile(Path.Combine(m_FacePath, m_FaceRefs[index]));
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (m_IsPress)
        {
            // With m_Speed at 20 the first step comes on the 21st frame of a press, and another
            // every 21 frames while it lasts.
            if (++m_TouchHoldCount > m_Speed)
            {
                m_TouchHoldCount = 0;
                // Tells OnClickStep that the click ending this press must not step once more.
                m_SteppedWhileHeld = true;
                if (m_IsPrev)
                    Prev();
                else
                    Next();
            }
        }
        else
            m_TouchHoldCount = 0;
        if (Keys.WasReleased(Key.Left))
        {
            Prev();
            UpdateScreen();
        }
        if (Keys.WasReleased(Key.Right))
        {
            Next();
            UpdateScreen();
        }
        if (Keys.WasReleased(Key.Enter) && !m_IsSelectPopup)
            ShowPopup();
    }
}
