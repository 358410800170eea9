/*
 * Controls which board, item list and button bar are on screen, and which heroine they serve.
 * OnWake hands the platter to the lists, boards, bars and sockets, which then reach each other
 * through it. One of the Init methods sets the opening state; after that the tab handlers, or
 * other code, assign CurrentBoard, CurrentItemList and CurrentHandlerGroup, whose setters take the
 * old one down and bring the new one up. Choosing a stigma in the list comes back here through
 * EnableMountHandler. The heroine's figure loads separately on the first frame, and its glows are
 * then tied to the sockets.
 */
using Quillane.Client.Characters;
using Quillane.Client.Core;

namespace Quillane.Client.Items;

/// <summary>
/// The stigma screen's controller: it keeps the heroine, the board, the list and the button bar on screen, and the
/// lists, boards, sockets and bars switch each other through it.
/// </summary>
public sealed class StigmaItemPlatter : Script
{
    public SceneObject m_NormalMenu = null!;
    public SceneObject m_StigmaMenu = null!;
    public SceneObject m_PieceMenu = null!;
    public UIUnsetToggle m_CharacterToggle = null!;
    public UIUnsetToggle m_StigmaToggle = null!;
    public UIUnsetToggle m_PieceToggle = null!;
    public bool LockHandlers;
    public StigmaNameTagTweener NameTagTweener = null!;
    public StigmaSpineTweener SpineTweener = null!;
    /// <summary>
    /// Null until LoadSpine has finished, and afterwards too when the figure carries no Animator;
    /// mount animations are then skipped.
    /// </summary>
    public Animator? SpineAnimator;
    /// <summary>
    /// Read by LoadSpine on the first frame, so it has to be set before then.
    /// </summary>
    public string SpinePath = "";

    /// <summary>How large the figure stands on the screen; figures are drawn at person size.</summary>
    public float SpineScale = 1;
    public StigmaColorDisplayer ColorDisplayer = null!;
    public CharacterItemList CharacterItemList = null!;
    public StigmaItemList StigmaItemList = null!;
    public PieceItemList PieceItemList = null!;
    public StigmaEmptyBoard EmptyBoard = null!;
    public StigmaWideBoard WideBoard = null!;
    public StigmaInformer Informer = null!;
    public StigmaComparer Comparer = null!;
    public StigmaPieceInformer PieceInformer = null!;
    public StigmaSlotResolver Resolver = null!;
    public DefaultStigmaHandlers DefaultStigmaHandlers = null!;
    public DefaultCharacterHandlers DefaultCharacterHandlers = null!;
    public DefaultPieceHandlers DefaultPieceHandlers = null!;
    public MountFromStigmaHandlers MountFromStigmaHandlers = null!;
    public MountFromCharacterHandlers MountFromCharacterHandlers = null!;
    public MountToCharacterHandlers MountToCharacterHandlers = null!;
    public ChangeCharacterHandlers ChangeCharacterHandlers = null!;
    /// <summary>
    /// This field and the two below are null until an Init method or a setter fills them, which is
    /// why the setters guard the call to Undisplay.
    /// </summary>
    IStigmaBoard m_CurrentBoard = null!;
    IItemList m_CurrentItemList = null!;
    IHandlerGroup m_CurrentHandlerGroup = null!;
    public StigmaSlotDisplayer SlotDisplayer = null!;
    public CustomPlaySound[] MountSounds = [];
    CharacterInformation? m_CurrentCharacter;

    /// <summary>The screen whose scheduled tasks the delayed actions join.</summary>
    public SceneBase Scene { get; set; } = null!;

    /// <summary>
    /// Any assignment, even of the same heroine, makes the comparison forget its mounted stigma and
    /// updates the figure. Null also empties the sockets, drops the choice in the character list
    /// and slides the name tag out.
    /// </summary>
    public CharacterInformation? CurrentCharacter
    {
        get => m_CurrentCharacter;
        set
        {
            m_CurrentCharacter = value;
            Comparer.ClearMounted();
            SpineTweener.Show(value);
            if (value is not null)
                return;
            SlotDisplayer.Clear();
            Comparer.ClearMounted();
            CharacterItemList.Clear();
            NameTagTweener.MoveOut();
        }
    }

    public IStigmaBoard CurrentBoard
    {
        get => m_CurrentBoard;
        set
        {
            if (value != m_CurrentBoard)
            {
                m_CurrentBoard?.Undisplay();
                // Stored before Display runs, so that code called from Display already finds the
                // new board as the current one. Assigning the same board again does nothing unless
                // that board sets ForceDisplay.
                m_CurrentBoard = value;
                value.Display();
            }
            else if (value.ForceDisplay)
                value.Display();
        }
    }

    public IItemList CurrentItemList
    {
        get => m_CurrentItemList;
        set
        {
            // Unlike a board, a list has no forced second display: assigning the current one again
            // does nothing, and a refill must be asked for separately.
            if (value == m_CurrentItemList)
                return;
            m_CurrentItemList?.Undisplay();
            m_CurrentItemList = value;
            value.Display();
        }
    }

    public IHandlerGroup CurrentHandlerGroup
    {
        get => m_CurrentHandlerGroup;
        set
        {
            if (value == m_CurrentHandlerGroup)
                return;
            m_CurrentHandlerGroup?.Undisplay();
            m_CurrentHandlerGroup = value;
            value.Display();
        }
    }

    public bool LockToggles
    {
        set
        {
            Debug.LogFormat("Lock Toggle [item platter] {0}", value);
            foreach (var toggle in (UIUnsetToggle[])[m_CharacterToggle, m_StigmaToggle, m_PieceToggle])
                toggle.Locked = value;
        }
    }

    public bool DisableCharacterToggle
    {
        set => Disable(m_CharacterToggle, value);
    }

    public bool DisableStigmaToggle
    {
        set => Disable(m_StigmaToggle, value);
    }

    public bool DisablePieceToggle
    {
        set => Disable(m_PieceToggle, value);
    }

    /// <summary>The tab that is on.</summary>
    public eStigmaTab ShownTab =>
        m_PieceToggle.Value ? eStigmaTab.Piece
        : m_CharacterToggle.Value ? eStigmaTab.Character
        : eStigmaTab.Stigma;

    /// <summary>Turns a tab on as a press of it does, when another one is on.</summary>
    public void ShowTab(eStigmaTab tab)
    {
        var (toggle, change) = tab switch
        {
            eStigmaTab.Character => (m_CharacterToggle, (Action)OnToggleCharacter),
            eStigmaTab.Stigma => (m_StigmaToggle, OnToggleStigma),
            eStigmaTab.Piece => (m_PieceToggle, OnTogglePiece),
            _ => (null, null),
        };
        // A tab without a pair in the switch, or one that is already on, changes nothing.
        if (toggle is null || change is null || toggle.Value)
            return;
        // The tabs notify nothing before their first frame, so the change runs here.
        toggle.Set(true, notify: false);
        // The toggle has to be on by now, because each handler returns at once when its own toggle
        // is off.
        change();
    }

    public void ToggleCharacter(bool notify) => m_CharacterToggle.Set(true, notify);

    public void ToggleStigma(bool notify) => m_StigmaToggle.Set(true, notify);

    public void TogglePiece(bool notify) => m_PieceToggle.Set(true, notify);

    public void OnToggleCharacter()
    {
        // A call for a toggle that is off is ignored, so only the tab that is on rearranges the
        // screen.
        if (!m_CharacterToggle.Value)
            return;
        StigmaItemList.Clear();
        CurrentBoard = WideBoard;
        CurrentItemList = CharacterItemList;
        CurrentHandlerGroup = DefaultCharacterHandlers;
        CharacterItemList.ClearSort();
        CharacterItemList.Arrange();
        CharacterItemList.UpdateScrollItems();
    }

    public void OnToggleStigma()
    {
        if (!m_StigmaToggle.Value)
            return;
        // Must come before the board and the list are touched: the empty board's text and the
        // list's filter both read CurrentCharacter, and would otherwise still speak for the last
        // heroine.
        CurrentCharacter = null;
        // Only a first guess, made from the list as it stood before the refill. ApplySelection
        // corrects it: a stigma chosen while the empty board is focused brings up the informer,
        // and an empty list under a focused informer brings up the empty board. Coming from the
        // character tab, for example, the choice was cleared, so the empty board opens first and
        // gives way once a card is chosen.
        var nothingChosen = StigmaItemList.ViewItems.Count == 0 || !StigmaItemList.SelectedCard.Exists();
        CurrentBoard = nothingChosen ? EmptyBoard : Informer;
        // Arrange reads the colour and unused filters when it lists for a target, so leftovers
        // from a heroine's sockets are dropped first.
        StigmaItemList.ClearSort();
        StigmaItemList.Arrange();
        StigmaItemList.UpdateScrollItems();
        CurrentItemList = StigmaItemList;
        CurrentHandlerGroup = DefaultStigmaHandlers;
    }

    public void OnTogglePiece()
    {
        if (!m_PieceToggle.Value)
            return;
        CurrentItemList = PieceItemList;
        CurrentBoard = PieceInformer;
        CurrentHandlerGroup = DefaultPieceHandlers;
    }

    /// <summary>
    /// Management mode opens the whole collection; otherwise the screen opens on the sockets of the
    /// current heroine, with no stigma picked beforehand.
    /// </summary>
    public void Init(bool isManagementMode)
    {
        if (isManagementMode)
            InitManagement();
        else
            InitCharacter(null);
    }

    public void InitManagement()
    {
        ShowMenu(m_NormalMenu);
        CharacterItemList.Arrange();
        // Has to precede the choice of board below, which depends on how many stigmas are listed.
        StigmaItemList.Arrange();
        SlotDisplayer.InitStigmaSlots();
        // The fields are written directly, not through the setters, so that all three are in place
        // before the first Display runs and nothing is taken down.
        m_CurrentBoard = StigmaItemList.ViewItems.Count == 0 ? EmptyBoard : Informer;
        m_CurrentItemList = StigmaItemList;
        m_CurrentHandlerGroup = DefaultStigmaHandlers;
        // Turned on without notifying, since this method does the tab's work itself and
        // OnToggleStigma would repeat it.
        ToggleStigma(false);
        m_CurrentBoard.Display();
        m_CurrentItemList.Display();
        m_CurrentHandlerGroup.Display();
        StigmaItemList.InitList();
        // The refill ends in ApplySelection, which chooses a stigma and so fills the informer.
        StigmaItemList.UpdateAllItem();
    }

    public void InitCharacter(StigmaInformation? pickedInformation)
    {
        ShowMenu(m_StigmaMenu);
        // The heroine should be set before this call: without one the colour is 0, which the list
        // takes as no colour filter, and all colours are offered.
        StigmaItemList.SortColorType = m_CurrentCharacter?.ColorType ?? 0;
        // Set before the list fills, because until the list has started, each card drawn is
        // compared with this pick and chosen on a match; with null the card at index 0 is chosen
        // instead.
        StigmaItemList.PickedInformation = pickedInformation;
        StigmaItemList.Arrange();
        m_CurrentBoard = Comparer;
        m_CurrentItemList = StigmaItemList;
        m_CurrentHandlerGroup = MountToCharacterHandlers;
        ToggleStigma(false);
        m_CurrentBoard.Display();
        m_CurrentItemList.Display();
        m_CurrentHandlerGroup.Display();
        StigmaItemList.InitList();
        StigmaItemList.UpdateAllItem();
        SlotDisplayer.ResetStigmSlots(pickedInformation);
    }

    public void InitPiece()
    {
        ShowMenu(m_PieceMenu);
        PieceItemList.Arrange();
        PieceItemList.UpdateAllItem();
        m_CurrentBoard = PieceInformer;
        m_CurrentItemList = PieceItemList;
        m_CurrentHandlerGroup = DefaultPieceHandlers;
        TogglePiece(false);
        m_CurrentBoard.Display();
        m_CurrentItemList.Display();
        m_CurrentHandlerGroup.Display();
    }

    /// <summary>The mount bars' buttons for the chosen socket and the chosen stigma.</summary>
    public void EnableMountHandler()
    {
        // A stigma chosen from the list counts as well while its card lies below the rows that the grid has drawn.
        if (!StigmaItemList.SelectedCard.Exists() && StigmaItemList.SelectedInformation is null)
            return;
        // Can be null even past the check above, when the chosen card exists but holds no stigma.
        var candidate = StigmaItemList.SelectedInformation;
        var slot = SlotDisplayer.SelectedSlot;
        if (CharacterItemList.Focused)
            MountFromStigmaHandlers.EnableHandlers(slot, candidate);
        // Both bars are updated, whichever of them is showing, so a switch between them finds the
        // buttons already matching the socket and the stigma.
        if (StigmaItemList.Focused && m_CurrentCharacter is not null)
        {
            MountFromCharacterHandlers.EnableHandlers(slot, candidate);
            MountToCharacterHandlers.EnableHandlers(slot, candidate);
        }
    }

    /// <summary>Her figure reacts to a stigma going in or coming out.</summary>
    public void PlaySpineMountAnimation()
    {
        if (SpineAnimator is { } animator)
        {
            // A figure in the middle of a skill is put back to normal first, so that the mount
            // trigger is raised from there and not from the skill state.
            if (animator.CurrentState.State?.Tag == "skill")
                animator.Play("normal");
            animator.SetTrigger("mount");
        }
    }

    public void PlayMountSoundByRandom()
    {
        if (MountSounds.Length == 0)
            return;
        // The index must stay below the length: with three sounds it is 0, 1 or 2. The check above
        // keeps an empty array from being indexed at all.
        MountSounds[Rng.Range(0, MountSounds.Length)].Play();
    }

    /// <summary>After an unmount: the comparison forgets the socket's stigma and the default socket is chosen again.</summary>
    public void RefreshComparer()
    {
        if (!Comparer.Focused)
            return;
        // Forgotten before the redisplay, which would otherwise still have the removed stigma to
        // draw.
        Comparer.ClearMounted();
        Comparer.Redisplay();
        SlotDisplayer.ApplyDefaultSlot();
    }

    public void LoadSpine() =>
        Resources.Load<SceneObject>(
            SpinePath,
            loaded =>
            {
                // The load answers through a callback, by which time the screen may be gone; that
                // case ends here with the same log line as a missing figure.
                if (loaded is null || !SpineTweener.Exists())
                {
                    Debug.LogErrorFormat("not found spine object [{0}]", SpinePath);
                    return;
                }
                var spineObject = loaded.Copy(SpineTweener.SpinePlayer ?? SpineTweener.Object);
                spineObject.ResetTransform();
                // Scaled after the reset, so that the reset cannot undo it.
                spineObject.LocalScale = new(SpineScale, SpineScale, 1);
                if (spineObject.Get<Animator>() is { } animator)
                    SpineAnimator = animator;
                ApplySpineEquipEffects(spineObject);
            },
            downloadDependencies: true
        );

    /// <summary>Each socket lights its own glow on her.</summary>
    public void ApplySpineEquipEffects(SceneObject spineObject)
    {
        if (spineObject.GetInChildren<StigmaSocketEffectHolder>(includeInactive: true)?.EquipEffects is not { } effects)
            return;
        // Glows and sockets are paired by index, up to the shorter array, and a null on either
        // side is skipped. StigmaFigure supplies six glows, the Zedazar ones at 0 to 2 and the
        // Dovu ones at 3 to 5, so StigmaSlots must keep that order or the wrong side lights up.
        for (var i = 0; i < Math.Min(SlotDisplayer.StigmaSlots.Length, effects.Length); i++)
            if (effects[i] is { } effect && SlotDisplayer.StigmaSlots[i] is { } slot)
                slot.EquipEffect = effect;
    }

    /// <summary>
    /// Compares ids and not references, because the list builds new models whenever it reads the
    /// cache again. An empty socket gives a null id, which matches nothing; the result is null when
    /// no listed heroine wears the stigma.
    /// </summary>
    public CharacterInformation? FindInformationByEquipedStigma(StigmaInformation stigma) =>
        CharacterItemList.CharacterInformations.FirstOrDefault(character =>
            character.StigmaInfos.Any(worn => worn?.UniqueId == stigma.UniqueId)
        );

    /// <summary>
    /// Returns the list's own models, in the order of the owned stigmas and not of her sockets.
    /// </summary>
    public StigmaInformation[] FindInformationByCharacter(CharacterInformation character) =>
        [
            .. StigmaItemList.StigmaInformations.Where(stigma =>
                character.StigmaInfos.Any(worn => worn?.UniqueId == stigma.UniqueId)
            ),
        ];

    protected override void OnWake()
    {
        foreach (var list in (StigmaScrollItemList[])[CharacterItemList, StigmaItemList])
            list.ItemPlatter = this;
        PieceItemList.ItemPlatter = this;
        foreach (var board in (IStigmaBoard[])[EmptyBoard, WideBoard, Informer, Comparer, PieceInformer])
            board.ItemPlatter = this;
        foreach (
            var group in (IHandlerGroup[])
                [
                    DefaultStigmaHandlers,
                    DefaultCharacterHandlers,
                    DefaultPieceHandlers,
                    MountFromStigmaHandlers,
                    MountFromCharacterHandlers,
                    MountToCharacterHandlers,
                    ChangeCharacterHandlers,
                ]
        )
            group.ItemPlatter = this;
        SlotDisplayer.ItemPlatter = this;
        // Keeps the tabs from running their handlers at the start, when an Init method has already
        // set up the screen; ShowTab therefore calls the handler itself.
        foreach (var toggle in (UIUnsetToggle[])[m_CharacterToggle, m_StigmaToggle, m_PieceToggle])
            toggle.StartsNotify = false;
    }

    /// <summary>Runs before the screen's own start, which then hands the heroine over again.</summary>
    protected override int StepOrder => -100;

    protected override void OnFirstFrame()
    {
        LoadSpine();
        // Brings the figure, sockets, comparison and character list to their empty state. It also
        // drops a heroine set earlier, so running this after the screen's start would lose her.
        CurrentCharacter = null;
        NameTagTweener.Object.Deactivate();
    }

    protected override void OnFrame() => SpineTweener.FitSide();

    /// <summary>
    /// Leaves exactly the given menu active; it must be one of the three, or all of them end up
    /// hidden.
    /// </summary>
    void ShowMenu(SceneObject shown)
    {
        foreach (var menu in (SceneObject[])[m_NormalMenu, m_StigmaMenu, m_PieceMenu])
            menu.Active = menu == shown;
    }

    static void Disable(UIUnsetToggle toggle, bool value)
    {
        if (value)
            toggle.DisableToggle(true);
        else
            toggle.EnableToggle(true);
    }
}
