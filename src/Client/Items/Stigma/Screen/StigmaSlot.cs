/*
 * Keeps the state of one socket and switches its visible parts to match. Init closes and empties
 * it, Open tests the heroine's levels and unlocks it, and Reset puts a stigma in or, given null,
 * takes it out. The order matters: Init writes the captions that Open reads, and Open marks the
 * socket empty, so Reset has to come last. Taps and long presses go to callbacks that the owner
 * sets. The static methods apply the same opening rule to a socket number, with no socket on
 * screen.
 */
using System.Globalization;
using Quillane.Client.Characters;
using Quillane.Client.Core;
using Quillane.Client.Net;
using Quillane.Client.Story;
using Quillane.Tables.Formulas;

namespace Quillane.Client.Items;

/// <summary>One stigma socket of a heroine: closed with the level it needs, open and empty, or holding a stigma.</summary>
public sealed partial class StigmaSlot : Script
{
    public eStigmaSlotType StigmaSlotType = eStigmaSlotType.Zedazar;
    public string DefaultSettingDataAlias = "";
    public int OpenUserLevel = 1;
    public int OpenLoveLevel = 1;
    /// <summary>
    /// Compared with the slot number in a stigma's StigmaBaseInfo to find which of the heroine's
    /// stigmas sits here.
    /// </summary>
    public int SlotNumber = 100;

    StigmaCard m_StigmataCard = null!;
    StigmaSlotLine? m_StigmaSlotLine;
    SceneObject? m_EquipEffect;
    SceneObject? m_OpenLine;
    SceneObject m_LockIcon = null!;
    Label? m_OpenUserLevelText;
    Label? m_OpenLoveLevelText;
    SceneObject m_PlusIcon = null!;
    SceneObject m_EmptyBack = null!;
    SceneObject m_Selected = null!;
    /// <summary>
    /// Written by Reset alone. Init, Open and MakeEmpty leave it as it was, so dropping the stigma
    /// itself takes Reset(null).
    /// </summary>
    StigmaInformation? m_StigmaInformation;
    /// <summary>
    /// Before the first Init or Open both this and m_IsOpen are false; after that they are
    /// opposites. A caller that must not act on an unprepared socket therefore tests both.
    /// </summary>
    bool m_IsLock;
    bool m_IsEmpty = true;
    /// <summary>
    /// Remembered so that a later Open or Reset knows whether to show the line and the glow.
    /// </summary>
    bool m_UseSlotLine;
    bool m_IsSelected;
    bool m_IsOpen;
    Action<StigmaSlot>? m_OnClick;
    Action<StigmaSlot>? m_OnLongClick;

    public bool IsEmpty => m_IsEmpty;
    public bool IsLock => m_IsLock;
    public bool IsOpen => m_IsOpen;
    public StigmaInformation? StigmaInformation => m_StigmaInformation;
    public int ColorType => m_StigmaInformation?.Color ?? 0;

    public bool IsSelected
    {
        get => m_IsSelected;
        set
        {
            m_IsSelected = value;
            m_Selected.Active = value;
        }
    }

    /// <summary>
    /// Turning it off clears and hides the line and the glow at once. Turning it on catches up with
    /// the present state: the line appears if the socket is open and is marked mounted if it is
    /// filled. The glow is lit only by the next Reset with a stigma.
    /// </summary>
    public bool UseSlotLine
    {
        set
        {
            m_UseSlotLine = value;
            if (!value)
            {
                if (m_StigmaSlotLine is { } line)
                {
                    line.Mounted = false;
                    line.Reset();
                    line.Object.Deactivate();
                }
                m_EquipEffect?.Deactivate();
                return;
            }
            if (m_IsOpen)
                m_StigmaSlotLine?.Object.Activate();
            if (!m_IsEmpty)
                m_StigmaSlotLine?.Mounted = true;
        }
    }

    public Action<StigmaSlot>? OnClick
    {
        set => m_OnClick = value;
    }

    public Action<StigmaSlot>? OnLongClick
    {
        set => m_OnLongClick = value;
    }

    public SceneObject? EquipEffect
    {
        get => m_EquipEffect;
        set => m_EquipEffect = value;
    }

    /// <summary>
    /// A socket without a stigma matches no colour, not even 0, although ColorType reports 0 for
    /// it.
    /// </summary>
    public bool MatchColorType(int colorType) => m_StigmaInformation?.Color == colorType;

    public void Init()
    {
        m_Selected.Deactivate();
        m_EmptyBack.Activate();
        m_EquipEffect?.Deactivate();
        m_StigmataCard.Object.Deactivate();
        if (m_StigmaSlotLine is { } line)
        {
            line.Mounted = false;
            line.Reset();
            line.Object.Deactivate();
        }
        (m_IsLock, m_IsOpen, m_IsEmpty) = (true, false, true);
        m_LockIcon.Activate();
        m_OpenLine?.Deactivate();
        m_PlusIcon.Deactivate();
        DisplayOpenLevel();
    }

    /// <summary>
    /// Expects Init to have run. A null heroine counts as not meeting the levels, so the socket
    /// stays closed. On success it is marked empty even if a stigma belongs here, until Reset puts
    /// that in.
    /// </summary>
    public void Open(CharacterInformation? character)
    {
        if (!CalculateLevelBySlotType(character))
        {
            (m_IsLock, m_IsOpen) = (true, false);
            m_LockIcon.Activate();
            m_OpenLine?.Deactivate();
            m_PlusIcon.Deactivate();
            // DisplayOpenLevel shows the love caption without knowing the heroine, so it is hidden
            // here for one who has no love mode. The player-level caption needs no such check.
            m_OpenLoveLevelText?.Object.Active = !IsDovuformZedazar(character) && m_OpenLoveLevelText.Text != "";
            return;
        }
        (m_IsLock, m_IsEmpty, m_IsOpen) = (false, true, true);
        m_LockIcon.Deactivate();
        m_PlusIcon.Activate();
        m_OpenLine?.Activate();
        if (m_UseSlotLine)
            m_StigmaSlotLine?.Object.Activate();
    }

    /// <summary>
    /// The card is display only here: its own click, selection mark and label are switched off
    /// because the socket handles the touches. The model passed in is marked as in use, which
    /// everything sharing that model sees.
    /// </summary>
    public void Reset(StigmaInformation? info)
    {
        m_StigmaInformation = info;
        if (info is null)
        {
            MakeEmpty();
            return;
        }
        info.Use = true;
        m_StigmataCard.UpdateStigmaInformation(info);
        m_StigmataCard.EnableClick = false;
        m_StigmataCard.DisableSelect();
        m_StigmataCard.HideLabel();
        m_StigmataCard.Object.Activate();
        m_EmptyBack.Deactivate();
        m_LockIcon.Deactivate();
        m_PlusIcon.Deactivate();
        m_IsEmpty = false;
        if (m_UseSlotLine)
        {
            m_EquipEffect?.Activate();
            m_StigmaSlotLine?.Mounted = true;
        }
    }

    public void MakeEmpty()
    {
        m_StigmataCard.UpdateStigmaInformation(null);
        m_StigmataCard.EnableClick = false;
        m_StigmataCard.HideLabel();
        m_StigmataCard.Object.Deactivate();
        m_EmptyBack.Activate();
        // The plus invites mounting, so a closed socket that is emptied does not get one.
        m_PlusIcon.Active = m_IsOpen;
        m_IsEmpty = true;
    }

    /// <summary>A level of 1 or less needs no words.</summary>
    public void DisplayOpenLevel()
    {
        var (user, love) = OpenLevelTexts(StigmaSlotType, (OpenLoveLevel, OpenUserLevel));
        m_OpenUserLevelText?.Text = user;
        m_OpenLoveLevelText?.Text = love;
        // An empty label takes no room in the small socket.
        m_OpenUserLevelText?.Object.Active = m_OpenUserLevelText.Text != "";
        m_OpenLoveLevelText?.Object.Active = m_OpenLoveLevelText.Text != "";
    }

    public bool CalculateLevelBySlotType(CharacterInformation? character) =>
        IsOpenFor(StigmaSlotType, (OpenLoveLevel, OpenUserLevel), character);

    /// <summary>
    /// The socket's own type is not looked at; the answer depends on the heroine alone, and is true
    /// for null.
    /// </summary>
    public bool IsDovuformZedazar(CharacterInformation? character) => HasNoLoveMode(character);

    /// <summary>Her love level for a Zedazar socket, the player's level for a Dovu socket.</summary>
    public int FindLevelBySlotType(CharacterInformation? character) =>
        StigmaSlotType == eStigmaSlotType.Dovu ? UserLevel
        : character is not null
        && LoveManager.LoveInfos.TryGetValue(LoveManager.FindAttractID(character.CharacterId), out var love)
            ? love.Level
        : 0;

    public void OnClickSlotButton() => m_OnClick?.Invoke(this);

    /// <summary>
    /// Only an open socket that holds a stigma passes the press on. The touch is cancelled before
    /// the callback runs, since that may open a popup.
    /// </summary>
    public void OnLongPress()
    {
        if (m_StigmaInformation is null || m_IsEmpty || !m_IsOpen || m_OnLongClick is null)
            return;
        WidgetInput.CancelTouch();
        m_OnLongClick(this);
    }

    static int UserLevel => Networker.Data.HasEntry(DataKeys.UserLevel) ? Networker.Data.Find(DataKeys.UserLevel) : 0;

    /// <summary>
    /// Without a love entry she counts as level 1, whereas FindLevelBySlotType reports 0 in that
    /// case.
    /// </summary>
    static int LoveLevelOf(CharacterInformation character) =>
        LoveManager.LoveInfos.TryGetValue(LoveManager.FindAttractID(character.CharacterId), out var love)
            ? love.Level
            : 1;

    /// <summary>
    /// The levels found under the alias replace the fields; if none are found, the values already
    /// set on the socket stand. The pair is ordered love first, then player.
    /// </summary>
    protected override void OnWake()
    {
        if (StigmaSockets.FindOpenLevels(DataStorage.Store, DefaultSettingDataAlias) is { } levels)
            (OpenLoveLevel, OpenUserLevel) = levels;
    }

    static bool IsOpenFor(eStigmaSlotType type, (int Love, int User) needed, CharacterInformation? character) =>
        character is not null
        && StigmaSockets.IsOpen(
            type,
            needed,
            LoveManager.FindAttractID(character.CharacterId),
            LoveLevelOf(character),
            UserLevel
        );

    /// <summary>Whether her socket of that number is open, by the rule and the levels that the server holds it to.</summary>
    public static bool IsOpenFor(int slotNumber, CharacterInformation? character) =>
        IsOpenFor(StigmaSockets.TypeOf(slotNumber), StigmaSockets.OpenLevels(DataStorage.Store, slotNumber), character);

    /// <summary>
    /// The words under the lock of her socket of that number while it is closed, as this screen shows them: the player
    /// level, then the love level for a heroine of love mode; null while it is open.
    /// </summary>
    public static string? LockedText(int slotNumber, CharacterInformation character)
    {
        // Null means open. A closed socket with no words to show gives an empty string instead, so
        // callers have to tell the two apart.
        if (IsOpenFor(slotNumber, character))
            return null;
        var (user, love) = OpenLevelTexts(
            StigmaSockets.TypeOf(slotNumber),
            StigmaSockets.OpenLevels(DataStorage.Store, slotNumber)
        );
        return string.Join("\n", ((string[])[user, HasNoLoveMode(character) ? "" : love]).Where(text => text != ""));
    }

    /// <summary>The player-level and the love-level words of a socket; a level of 1 or less has none.</summary>
    static (string User, string Love) OpenLevelTexts(eStigmaSlotType type, (int Love, int User) needed)
    {
        static string Needed(string alias, int level) =>
            level > 1 ? string.Format(CultureInfo.InvariantCulture, alias.FindDescription(), level) : "";

        // A Zedazar socket names only its love level. With love 5 and player 20 it gives an empty
        // player text and the love text for 5, while a Dovu socket gives both.
        return type == eStigmaSlotType.Zedazar
            ? ("", Needed("ui_stigma_29", needed.Love))
            : (Needed("ui_stigma_30", needed.User), Needed("ui_stigma_29", needed.Love));
    }

    static bool HasNoLoveMode(CharacterInformation? character) =>
        character is null || LoveManager.FindAttractID(character.CharacterId) < 1;
}
