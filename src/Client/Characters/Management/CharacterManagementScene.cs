/*
 * Fills the screen from the heroine in the static Character and sends her lock and main-character
 * requests. OnStart and ChangeCharacterInfo run the same chain of Display methods, stigmata first,
 * and DisplayCharacter sets m_CharacterResourceData before it chooses the view. Character, Info
 * and BackAction are static and so carry state between screens, while m_ShownCharacter remembers
 * her for the way back even if another screen clears Character. After a reply the marks are
 * redrawn from the packets in Networker.Data, not from the response.
 */
using Quillane.Client.Battle;
using Quillane.Client.Core;
using Quillane.Client.Items;
using Quillane.Client.Lobby;
using Quillane.Client.Net;
using Quillane.Client.Stages;
using Quillane.Client.Story;
using Quillane.Client.Theme;
using Quillane.Client.UI;

namespace Quillane.Client.Characters;

/// <summary>Whether the screen has something to play once as it next opens.</summary>
public enum eCharacterManagementType
{
    None = 0,
    LimitUpgradeEffect = 1,
}

/// <summary>The screen on which one heroine is inspected, equipped and raised.</summary>
/// <remarks>
/// Openers set <see cref="Character"/> and load the scene. It shows her element, stars, speech line, stats, stigmata,
/// equipment and growth, and herself as an illustration or a model.
/// </remarks>
public partial class CharacterManagementScene : CommonScene
{
    public const string SceneName = "CharacterManagement";
    public const string StigmaEnhancePopupSceneName = "CharacterManagementStigmaResultPopup";

    /// <summary>The pre-load data of the screen; nothing is asked of the server before it opens.</summary>
    public sealed class SceneInfo : SceneData
    {
        /// <summary>Set by the limit break so that its effect plays once on the next display.</summary>
        public eCharacterManagementType PrevInfo = eCharacterManagementType.None;
    }

    /// <summary>One stigma slot of the screen.</summary>
    public sealed class StigmaHolder
    {
        /// <summary>
        /// Matched with the slot number of the stigma packets, and passed to StigmaSlot to learn
        /// whether the socket is open.
        /// </summary>
        public int SlotNumber = 100;
        public StigmaCard Card = null!;
        public SceneObject DecoText = null!;

        /// <summary>Shown while the socket is closed to her, with the level that opens it.</summary>
        public SocketLock Lock = null!;
    }

    /// <summary>
    /// Outlives the scene, which is how a request for the limit break effect reaches the next
    /// display; DisplayGrow uses it up.
    /// </summary>
    public static SceneInfo Info = null!;
    public static eUpgradeGrowType CharacterGrowType;

    /// <summary>Set before the screen is opened; the equipment, growth and skill screens read it too.</summary>
    public static CharacterInformation? Character;

    /// <summary>Run once when the screen is left by Back.</summary>
    public static Action? BackAction;

    /// <summary>
    /// Info has no usable value until this assignment has run, and DisplayGrow reads it without a
    /// null check.
    /// </summary>
    static CharacterManagementScene() =>
        Runtime.Defaults(() =>
            (Info, CharacterGrowType, BackAction, Character) = (new(), eUpgradeGrowType.LevelUp, null, null)
        );

    /// <summary>
    /// Wait before each star, in seconds: a grade of 5 takes 0.5 to fill at 0.1.
    /// </summary>
    protected float m_GradeDisplayDuration = 0.1f;
    /// <summary>
    /// Lowest grades for the right drag and the left drag; the comparison includes the limit
    /// itself.
    /// </summary>
    protected int m_SpineSkillLimitGrade = 5;
    protected int m_SpineCostumeLimitGrade = 6;
    protected Color m_BestPropertis = Color.White;
    protected bool m_IllustResourceExist = true;
    /// <summary>
    /// True while the panels are slid away; OnDetailStatButton flips it and picks the tween
    /// direction from its former value.
    /// </summary>
    protected bool m_HideDetailStat;

    protected SpineEventController? m_EventController;
    protected CharacterEquipmentTap? m_EquipmentTap;
    protected Zedazar? m_ZedazarModel;
    protected CharResourceData? m_CharacterResourceData;
    protected SoundSource? m_AudioSource;

    Routine? m_StarRoutine;
    /// <summary>
    /// Kept apart from Character because other screens may set that to null; the way back is built
    /// from this one.
    /// </summary>
    CharacterInformation m_ShownCharacter = null!;

    /// <summary>
    /// The two icons are the state: index 0 shows locked and index 1 open, so exactly one is active
    /// after a set. This is display only; the lock button goes by character.Lock.
    /// </summary>
    public virtual bool CardLock
    {
        get => m_CardLocks[0].Active;
        set
        {
            m_CardLocks[0].Active = value;
            m_CardLocks[1].Active = !value;
        }
    }

    /// <summary>
    /// Works like CardLock with its own pair of icons, but here the getter also decides whether
    /// OnClickMainCharacterButton sends a request.
    /// </summary>
    public virtual bool IsMainCharacter
    {
        get => m_MainCharacterIcons[0].Active;
        set
        {
            m_MainCharacterIcons[0].Active = value;
            m_MainCharacterIcons[1].Active = !value;
        }
    }

    /// <summary>Shows the text of a key in the screen's toast, on the next frame.</summary>
    public string MessageText
    {
        set
        {
            // The toast is the parent of the text, so the label must not stand at the top of the
            // tree. It is hidden at once and shown a frame later with its tween reset, so a second
            // message starts afresh instead of joining a running one.
            var toast = m_MessageText.Object.Parent!;
            toast.Deactivate();
            DelayAction(
                0,
                () =>
                {
                    m_MessageText.Text = value.FindDescription();
                    toast.Activate();
                    toast.ResetTweenAndPlay();
                }
            );
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        // Fetched before the display chain, because DisplayEquipmentSlot does nothing while this
        // is null.
        m_EquipmentTap = GetInChildren<CharacterEquipmentTap>(includeInactive: true);
        m_AudioSource = Object.GetOrAdd<SoundSource>();
        if (Character is null)
        {
            Debug.LogError("no character to manage.");
            return;
        }
        m_ShownCharacter = Character;
        // The lambda reads m_ShownCharacter and ShownTab when it is run, not now, so a heroine put
        // up later by ChangeCharacterInfo is the one remembered. The field must therefore be set
        // first.
        var back = SceneLoader.KeepOnTheWayBack(SceneName, () => new WayBack(m_ShownCharacter, ShownTab), GiveBack);
        DisplayEquipedStigmas();
        DisplayCharacter();
        DisplayMainCharacter();
        DisplayGrow();
        DisplayEquipmentSlot();
        // Comes last, when the panels behind the tabs have been filled.
        if (back is not null)
            ShowTab(back.Tab);
    }

    /// <summary>The heroine on the screen and the tab that was open as the player left it.</summary>
    sealed record WayBack(CharacterInformation Character, int Tab);

    /// <summary>
    /// A screen opened from here may let go of her, as the equipment list does when a place where an item drops leads
    /// to it; Back comes to her all the same, as the server last told of her, with the gear she wears by then.
    /// </summary>
    static void GiveBack(WayBack back)
    {
        // Only fills a gap: a heroine already set by the opener wins over the remembered one.
        Character ??= CharacterInformation.ReadAgain(back.Character);
    }

    /// <summary>Which of the tabs is open: her stats, her gear, her growth or her stigmata.</summary>
    int ShownTab => Math.Max(Array.FindIndex(m_Tabs, tab => tab.Value), 0);

    void ShowTab(int tab)
    {
        // Tab 0 is also what ShownTab gives when no toggle is on, since it raises the -1 of
        // FindIndex to 0. It is skipped, and the screen keeps the tab it opens with. The upper
        // bound guards the array.
        if (tab > 0 && tab < m_Tabs.Length)
            m_Tabs[tab].Set(true);
    }

    public void DisplayEquipedStigmas()
    {
        // Without the stigma entry in the data nothing is redrawn, and the slots keep their
        // present look.
        if (Character is not { } character || !Networker.Data.HasEntry(DataKeys.Stigmas))
            return;
        // Her unique id, not her character id, ties a stigma to its wearer. The result becomes a
        // list because each slot searches it again.
        var worn = Networker
            .Data.Find(DataKeys.Stigmas)
            .Where(packet => packet.PlayerUId == character.UniqueId)
            .ToList();
        foreach (var holder in m_StigmaHolder)
        {
            var packet = worn.FirstOrDefault(stigma => stigma.SlotNumber == holder.SlotNumber);
            if (packet is not null)
            {
                holder.Card.UpdateStigmaInformation(new StigmaInformation(packet, character));
                holder.Card.DisableLabel();
                // The stigma is read from the card at the click, so the handler follows what the
                // card holds by then.
                holder.Card.OnClick = card =>
                {
                    if (card.StigmaInformation is { } stigma)
                        SceneLoader.LoadStigmaRenewalFromCharacter(character, stigma);
                    else
                        SceneLoader.LoadStigmaRenewalFromCharacter(character);
                };
                holder.DecoText.Deactivate();
                // Hands the stigma to her own object. Callers run this method before
                // DisplayCharacter, whose stat panel is given that same object.
                if (holder.Card.StigmaInformation is { } shown)
                    character.UpdateStigmaInfo(shown);
            }
            else
            {
                // A closed socket says so with its level, by the stigma screen's rule and table.
                var locked = StigmaSlot.LockedText(holder.SlotNumber, character);
                holder.Card.MakeEmpty();
                holder.Card.OnClick = _ => SceneLoader.LoadStigmaRenewalFromCharacter(character);
                // A null text means the socket is open: the plus and the decoration show and the
                // lock gets nothing. Otherwise the lock shows the text. Either way a click leads
                // to the stigma screen.
                holder.Card.IsSlotPlus = locked is null;
                holder.DecoText.Active = locked is null;
                holder.Lock.Show(locked);
                continue;
            }
            // Clears a lock that may remain from the heroine shown before.
            holder.Lock.Show(null);
        }
    }

    public void DisplayCharacter()
    {
        if (Character is not { } character)
            return;
        m_NameText.Text = character.Name;
        DisplayAttributeMarbles();
        // ShowStars only ever turns stars on, so going from grade 6 to grade 4 would leave two too
        // many without this.
        foreach (var star in m_Stars)
            star.Deactivate();
        DisplayGrade();
        m_CharacterDetailStat.Display(character);
        m_SpeechMessageText.Text = (character.CharacterData?.OneWord ?? "").FindDescription();
        // Has to be set before ChooseView, which decides from its illustration name. Without
        // character data the lookup uses id 0.
        m_CharacterResourceData = DataStorage.Find<CharResourceData>(character.CharacterData?.BaseResource ?? 0);
        ChooseView();
        CardLock = character.Lock;
    }

    public void DisplayAttributeMarbles()
    {
        if (Character is not { } character)
            return;
        for (var i = 0; i < m_AttributeMarbles.Length; i++)
        {
            // Attribute counts from 1 and the arrays from 0: attribute 3 lights marble 2, and
            // attribute 0 lights none.
            var shown = i == character.Attribute - 1;
            m_AttributeMarbles[i].Active = shown;
            if (shown)
                m_AttributeIcons[i].Color = character.IsBest ? m_BestPropertis : Color.White;
        }
    }

    /// <summary>The stars come one by one, in the look of her form.</summary>
    public void DisplayGrade()
    {
        if (Character is not { } character)
            return;
        // Stops a run still in progress, which could otherwise go on lighting stars by the old
        // grade and look.
        StopRoutine(m_StarRoutine);
        // Turns a form counted from 1 into an index from 0 to 2: form 1 gives 0, form 3 gives 2,
        // and values outside are held at the nearest end, so 0 gives 0 and 5 gives 2.
        m_StarRoutine = StartRoutine(ShowStars(character.Grade, Math.Clamp(character.ArousalType - 1, 0, 2)));
    }

    IEnumerator ShowStars(int grade, int look)
    {
        // Ends at the smaller of grade and number of stars, so a grade beyond the array cannot
        // overrun it.
        for (var counter = 0; counter < grade && counter < m_Stars.Length; counter++)
        {
            yield return Wait.Seconds(m_GradeDisplayDuration);
            var star = m_Stars[counter];
            star.Activate();
            star.Get<Sprite>()?.ChangeSprite(m_StarSpriteNames[look]);
            // The entry is a function called anew for each star, so each gets its own effect; null
            // means the look has none.
            if (m_StarEffects[look]() is { } effect)
                effect.SetParent(star);
        }
    }

    public void DisplayMainCharacter()
    {
        if (Character is not { } character)
            return;
        // With no entry in the data yet, 0 stands in as the id to compare with.
        var representative = Networker.Data.HasEntry(DataKeys.UserRepresentId)
            ? Networker.Data.Find(DataKeys.UserRepresentId)
            : 0;
        IsMainCharacter = representative == character.UniqueId;
        Debug.LogFormat("represent character id: {0}", representative);
    }

    public void DisplayGrow()
    {
        if (Character is not { } character || GetInChildren<CharacterGrowTap>(includeInactive: true) is not { } tab)
            return;
        tab.DisplayGrowType(character);
        // Keeps the tab's growth type in the static field, where it can be read after this screen
        // has closed.
        CharacterGrowType = tab.GrowType;
        if (Info.PrevInfo == eCharacterManagementType.LimitUpgradeEffect)
        {
            // Reset before the effect plays, so a later DisplayGrow on the same heroine does not
            // repeat it.
            Info.PrevInfo = eCharacterManagementType.None;
            tab.DisplayUpgradeLimitText();
        }
    }

    public void DisplayEquipmentSlot()
    {
        if (m_EquipmentTap is null || Character is not { } character)
            return;
        // The tab is handed its screen and its heroine before it is told to draw.
        m_EquipmentTap.CharacterManagement = this;
        m_EquipmentTap.CharacterInfo = character;
        m_EquipmentTap.DisplayEquipment();
        m_EquipmentTap.ResetToggleButton();
    }

    public virtual void DisplayDetailStat()
    {
        if (Character is { } character)
            m_CharacterDetailStat.Display(character);
    }

    /// <summary>
    /// The packet's CharId holds her unique id, not the character id that picks her model. Null
    /// comes back both when the list has not arrived and when she is not in it.
    /// </summary>
    public CharacterPacket? FindCharacterPacket() =>
        Character is { } character && Networker.Data.HasEntry(DataKeys.Characters)
            ? Array.Find(Networker.Data.Find(DataKeys.Characters), packet => packet.CharId == character.UniqueId)
            : null;

    /// <summary>
    /// Returns true only for her own packet, which lets the loop in SendLock stop there. Her object
    /// and the icons change together, so the next press of the button sends the opposite request.
    /// </summary>
    public bool UpdateLock(CharacterPacket packet)
    {
        if (Character is not { } character || packet.CharId != character.UniqueId)
            return false;
        character.Lock = packet.Lock;
        CardLock = packet.Lock;
        return true;
    }

    public void OnClickCardLockButton()
    {
        Debug.Log("OnClickCardLockButton");
        if (Character is not { } character)
            return;
        if (character.Lock)
            UnlockCharacter();
        else
            LockCharacter();
    }

    public void LockCharacter() => SendLock(true);

    public void UnlockCharacter() => SendLock(false);

    /// <summary>No overlay: the mark follows the packet that the reply refreshed.</summary>
    void SendLock(bool locking)
    {
        // Nothing changes on the screen before the reply, so a failure leaves the mark as it was
        // and only shows the message.
        var uid = Character!.UniqueId;
        ReplyCallback answer = (ok, response) =>
        {
            if (!ok)
            {
                Replies.ShowFailure(
                    response,
                    locking ? "lock character request is failure." : "unlock character request is failure."
                );
                return;
            }
            Replies.Try(
                locking ? "lock character exception. [{0}]" : "unlock character exception. [{0}]",
                () =>
                {
                    var data = Networker.Data;
                    Debug.LogFormat(
                        "response : {0} / {1} / {2} / {3} / {4} / {5}",
                        data.Find(DataKeys.UserId),
                        data.Find(DataKeys.UserName),
                        data.Find(DataKeys.UserLevel),
                        data.Find(DataKeys.UserExp),
                        data.Find(DataKeys.UserEnergy),
                        data.HasEntry(DataKeys.UserIsGuest) && data.Find(DataKeys.UserIsGuest)
                    );
                    // The mark takes the value in the stored packet, not the one asked for; the
                    // search ends at her packet.
                    foreach (var packet in data.Find(DataKeys.Characters))
                        if (UpdateLock(packet))
                            break;
                    MessageText = locking ? "ui_character_lock_on" : "ui_character_lock_off";
                }
            );
        };
        if (locking)
            Networker.Do.LockCharacter(uid, answer);
        else
            Networker.Do.UnlockCharacter(uid, answer);
    }

    public void OnClickMainCharacterButton()
    {
        Debug.Log("OnClickMainCharacterButton");
        if (Character is not { } character)
            return;
        // When she is already the main character the same message appears, but no request is sent.
        if (IsMainCharacter)
        {
            MessageText = "ui_msg_char_represent_apply";
            return;
        }
        SimpleLoading.Show();
        Networker.Do.RepresentCharacter(
            character.UniqueId,
            (ok, response) =>
            {
                // Hidden before the result is looked at, so the loading cover goes away on failure
                // as well.
                SimpleLoading.Hide();
                if (!ok)
                {
                    Replies.ShowFailure(response, "represent character request is failure.");
                    return;
                }
                Replies.Try(
                    "represent character exception. [{0}]",
                    () =>
                    {
                        DisplayMainCharacter();
                        MessageText = "ui_msg_char_represent_apply";
                    }
                );
            }
        );
    }

    /// <summary>Slides the panels away from the heroine, or back; only while she takes input.</summary>
    public void OnDetailStatButton()
    {
        Debug.Log("OnDetailStatButton");
        // Both flags are off during a slide or a load, and the press is then ignored.
        if (!m_SpineIllustrator.Enable && !m_ModelRotator.Enable)
            return;
        // Taken before the flip. On the first press it is false, so the collider turns on and the
        // tweens play forward; on the second it is true, so the collider turns off and they play
        // in reverse.
        var wasHidden = m_HideDetailStat;
        m_HideDetailStat = !m_HideDetailStat;
        m_DetailButtonCollider.Active = !wasHidden;
        foreach (var tween in m_UIPositions)
        {
            tween.Object.Activate();
            if (wasHidden)
                tween.PlayReverse();
            else
                tween.PlayForward();
        }
    }

    public void OnClickSkillButton()
    {
        if (Character is not { } character)
            return;
        // Closing the popup by cancel redraws her stats, which a raised skill may have changed.
        CharacterSkillUpPopupScene.OnClickCancel = DisplayDetailStat;
        CharacterSkillUpPopupScene.Show("SkillLevelUpPopup", character, 0, true, false);
    }

    public void OnClickUserAppraisalButton()
    {
        Debug.Log("OnClickUserAppraisalButton");
        if (Character is { } character)
            CharacterAppraisalPopupScene.Show("UserAppraisalPopup", character);
    }

    public void OnClickTeamFormation()
    {
        Debug.Log("OnClickTeamFormation");
        if (Character is { } character)
            SceneLoader.LoadToBattleFormationScene(character);
    }

    public void OnStoryButton()
    {
        if (Character is not { } character)
            return;
        // Her own id finds her bond: her row's attract id is no character id.
        LoveManager.ApplyCurrentLoveInfo(LoveManager.FindAttractID(character.CharacterId));
        // Set before the load, so the story map can read where the player came from as it opens.
        BehindStoryWorldMapScene.InflowRoute = eInflowRoute.CharacterManagement;
        SceneLoader.LoadLevel(BehindStoryWorldMapScene.SceneName, null);
    }

    public void OnClickAttractButton()
    {
        Debug.Log("OnClickAttractButton");
        if (Character is not { } character)
            return;
        var attract = LoveManager.FindAttractID(character.CharacterId);
        // Needs a positive attract id and a heroine who is not a Dovu form; otherwise only the
        // message appears.
        if (attract > 0 && !LoveManager.IsDovuForm(character.CharacterId))
            LoveManager.LoadLevel(attract);
        else
            CommonPopupScene.DisplaySingleMessagePopup("ui_msg_attract_error".FindDescription());
    }

    public void OnBack()
    {
        // While the additive history holds an entry, Back does nothing here and the screen stays.
        if (AdditiveHistory.Count >= 1)
            return;
        if (BackAction is { } action)
        {
            // Cleared before the call, so it runs once, and a new BackAction set by the action
            // itself is not wiped.
            BackAction = null;
            action();
        }
        SceneLoader.LoadPrevLevel(false);
    }

    public void OnGoMain()
    {
        Debug.Log("OnGoMain");
        // Dropped without being run, so it cannot fire at a Back from some later visit.
        BackAction = null;
        LoadScene(MainScene.SceneName);
    }

    /// <summary>Puts another heroine on the screen without leaving it.</summary>
    public void ChangeCharacterInfo(CharacterInformation info)
    {
        SimpleLoading.Show();
        DelayAction(
            0.1f,
            () =>
            {
                foreach (var root in (SceneObject[])[m_SpineRoot, m_SpineDamageRoot, m_SpineSkillRoot])
                    if (root.Children.Count > 0)
                    {
                        var child = root.Children[0];
                        // Taken off the root before it is destroyed, so the root counts as empty
                        // at once. DisplaySpine below would otherwise find a child and show the
                        // previous heroine again.
                        child.SetParent(null);
                        child.Destroy();
                    }
                if (m_ModelRoot.GetInChildren<Zedazar>(includeInactive: true) is { } model)
                {
                    // Detached for the same reason: DisplayModel makes a new model only when it
                    // finds none under the root.
                    model.Object.SetParent(null);
                    model.Object.Destroy();
                    m_ZedazarModel = null;
                }
                // Belonged to the illustration just destroyed; while it is null, face and motion
                // changes do nothing until the next one is loaded.
                m_EventController = null;
                // Both are set together, so the way back remembers the new heroine too.
                Character = m_ShownCharacter = info;
                info.EquipmentSlotType = eEquipmentSlotType.Normal;
                // The same chain as in OnStart; a panel added there has to be added here as well,
                // or it would keep showing the previous heroine.
                DisplayEquipedStigmas();
                DisplayCharacter();
                DisplayMainCharacter();
                DisplayGrow();
                DisplayEquipmentSlot();
                SimpleLoading.Hide();
            }
        );
    }
}
