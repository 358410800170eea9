/*
 * Builds the formation screen's widgets and fills the fields that the scene's logic later reads
 * and switches. Layout makes the list panels first, FormationLayout sets them between the deck
 * carousel and the two button rows, and the list manager is attached last, to the deck manager's
 * object. Carousel creates that deck manager, so it has to run before the button rows, which store
 * their covers and labels in it. Locks, selection marks and start effects are created hidden and
 * appear when the logic activates them. A start effect's tween ends in OnFinishedEnergyEffect,
 * which leads on to the battle.
 */
using Quillane.Client.Characters;
using Quillane.Client.Lobby;
using Quillane.Client.Theme;
using Quillane.Client.UI;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Stages;

// The formation screen's layout: the carousel on top, a list below, and the buttons of each deck state at the bottom.
public partial class BattleFormationScene : ILayout
{
    /// <summary>Room for the power that a stage asks for, six figures wide.</summary>
    const float NeedPowerWidth = 88;

    /// <summary>
    /// Created in Carousel. The fields of this group stay null until the layout has run, since the
    /// null! only quiets the compiler, so no code may read them before that.
    /// </summary>
    protected BattleDeckManager m_DeckManager = null!;
    protected BattleFormationListManager m_ListManager = null!;
    protected AutoFormationButton m_AutoFormationButton = null!;
    protected Label m_StageInformation = null!;
    /// <summary>
    /// Shares the place above the start button with m_BattleStartEnergyRoot; ChooseStartEffect
    /// activates one of the two and hides the other.
    /// </summary>
    protected SceneObject m_BattleStartChallengeRoot = null!;
    protected Label m_BattleStartChallengeMinValue = null!;
    protected Label m_BattleStartChallengeMaxValue = null!;
    protected Sprite m_BattleStartChallengeIcon = null!;
    protected Label m_BattleStartChallengeOf = null!;
    protected SceneObject m_BattleStartEnergyRoot = null!;
    protected Label m_BattleStartEnergy = null!;
    /// <summary>
    /// One of two start effects; ChooseStartEffect puts this one or m_EnergyEffect in
    /// m_CurrentEffectObject, which PlayStartEffect then runs.
    /// </summary>
    protected SceneObject m_ChallengeEffect = null!;
    protected SceneObject m_EnergyEffect = null!;
    /// <summary>
    /// Belongs to the energy effect alone: the challenge effect's label is discarded in
    /// FormationLayout, so it stays without a figure.
    /// </summary>
    protected Label m_EnergyEffectValue = null!;
    /// <summary>
    /// Visible while a repeat series runs: ContinueRepeatBattle turns it on and CancelRepeatBattle
    /// turns it off.
    /// </summary>
    protected SceneObject m_RepeatSelect = null!;
    protected SceneObject m_ClearTicketButtonRoot = null!;
    protected SceneObject m_ClearTicketDisable = null!;
    protected SceneObject m_ClearTicketSelect = null!;
    protected Label m_ClearTicketCount = null!;
    /// <summary>
    /// Holds the team name together with the glow behind it, so one Active switch covers both.
    /// </summary>
    protected SceneObject m_TeamName = null!;
    protected SceneObject m_RepeatBattleButton = null!;
    protected SceneObject m_RepeatBattleButtonBlind = null!;

    /// <summary>
    /// The order is fixed: the panels must exist before the frame can hold them, and the frame must
    /// be built before the list manager is added, because m_DeckManager is null until Carousel has
    /// run inside FormationLayout.
    /// </summary>
    public virtual void Layout()
    {
        var characters = CharacterPanel();
        var pvp = BattleFormationPvpList.Make();
        var abyss = CharacterPanel<BattleFormationAbyssList>("AbyssList");
        var raid = BattleFormationRaidList.Make();
        FormationLayout(characters.Object, pvp.Object, abyss.Object, raid.Object);
        // The root array opens with null, so the character panel is at index 1, the PvP list at 2,
        // the abyss list at 3 and the raid list at 4. The roots must stay in step with whatever
        // index the manager is given.
        m_ListManager = m_DeckManager.Object.Add(
            new BattleFormationListManager
            {
                m_CharacterCardList = characters,
                m_PvpList = pvp,
                m_AbyssList = abyss,
                m_RaidList = raid,
                m_ListRootObjects = [null, characters.Object, pvp.Object, abyss.Object, raid.Object],
            }
        );
    }

    /// <summary>The whole screen around the panels of the list area.</summary>
    protected void FormationLayout(params ReadOnlySpan<Piece> panels)
    {
        // C# evaluates these arguments from left to right, and the code relies on it: Carousel
        // assigns m_DeckManager, and only then can StartButtons and FormationButtons write into
        // its fields. Moving the button group ahead of the carousel would end in a null reference.
        var frame = ScreenFrame(
                this,
                "ui_formation",
                OnClickBack,
                Carousel(),
                Group(panels).FillBoth().Named("Lists"),
                Group(StartButtons(), FormationButtons()).Fill().Named("DeckButtons"),
                StartEffect(out m_EnergyEffect, out m_EnergyEffectValue, "energy"),
                StartEffect(out m_ChallengeEffect, out _, "ticket")
            )
            .WithTitle(out m_StageInformation)
            .WithTools(IconButton("HomeButton", "glyph_home", OnClickGoMain))
            .WithResourceBar()
            .WithBackKey(out var backKey)
            .Do(frame => frame.Root.Named("SceneBase"));
        m_CloseSceneKeyBinding = backKey;
    }

    protected BattleFormationCharacterList CharacterPanel() =>
        CharacterPanel<BattleFormationCharacterList>("CharacterList");

    /// <summary>A list of the player's heroines under its sort bar and filter button.</summary>
    protected T CharacterPanel<T>(string name)
        where T : BattleFormationCharacterList, new()
    {
        // Kept in a variable because the same sort bar is placed in the heading row and handed to
        // the list component below.
        var sort = Build<CharacterListSort>();
        // Each row is the default card size plus 28 units high; CardRow builds the rows that the
        // wrap content reuses.
        var view = RecyclingRows(out CustomUIWrapContent wrap, (int)CharacterCard.DefaultSize + 28, CardRow);
        // While the leader is chosen in the deck the list takes no taps, so it is dimmed under the hint.
        var hint = Shade(Chip(Icon("glyph_crown", 28).Tint(Palette.Gold), Caption("ui_leader_hint").Bold()))
            .Named("LeaderHint")
            .Hidden();
        // The scroll view is placed through its parent, the holder that RecyclingRows has already
        // put around it, with the hint laid over it. The whole panel starts hidden.
        var panel = Column(
                Space.Small,
                Row(
                    Space.Small,
                    Heading("ui_formation_characters").Fill(),
                    sort,
                    IconButton("FilterButton", "glyph_filter", null, 56)
                ),
                Group(view.Object.Parent!.Get<Widget>()!, hint).FillBoth()
            )
            .FillBoth()
            .Named(name)
            .Hidden();
        // The list component lives on the panel's own object, so hiding the panel also hides what
        // the list drives. T lets a mode bring its own list class with the same widgets.
        var list = panel.Object.Add(
            new T
            {
                m_WrapContent = wrap,
                m_ScrollView = view,
                m_SelectLeaderObject = hint.Object,
                m_CharacterSort = sort,
            }
        );
        // The filter button was made without a handler because the list did not exist yet. It is
        // found again by its name, so renaming it above without changing this text would make the
        // lookup return null and the next line throw.
        var filter = panel.Object.FindInTree("FilterButton")!;
        filter.Get<Button>()!.Clicked.Add(list.OnArrangeSetupButton);
        list.MarkFilterButton(filter);
        return list;
    }

    /// <summary>A row of the character list; the first one is what the tutorials find by its name.</summary>
    static Component CardRow()
    {
        // The row and its CharacterCardGroup receive the same cards, so a change made through the
        // group shows in the row.
        var cards = Repeat(BattleFormationCharacterList.CardsPerRow, _ => Build<CharacterCard>());
        var row = Row(12, cards).Named("Character Card Group");
        row.Object.Add(new CharacterCardGroup { m_CharacterCards = cards });
        return row;
    }

    protected BattleFormationFriendList FriendPanel()
    {
        // Declared before the rows because their tap handler captures the variable, not its value.
        // The handler reads it when a row is tapped, by which time the list below has been
        // assigned.
        BattleFormationFriendList list = null!;
        var view = RecyclingRows(
            out CustomUIWrapContent wrap,
            BattleFriendItem.RowHeight,
            () => Build<BattleFriendItem>().Do(row => row.OnSelect = item => list.OnSelectItem(item))
        );
        var empty = Body("ui_friend_empty").Tint(Palette.Muted);
        var panel = Column(
                Space.Small,
                Row(Heading("ui_support_friend").Fill(), Caption("ui_support_friend_hint")),
                Group(view.Object.Parent!.Get<Widget>()!, EmptyState(empty).Hidden()).FillBoth()
            )
            .FillBoth()
            .Named("FriendList");
        list = panel.Object.Add(
            new BattleFormationFriendList
            {
                m_WrapContent = wrap,
                m_ScrollView = view,
                m_EmtpyMessage = empty,
            }
        );
        // The empty message's own holder shows and hides with it.
        list.m_EmtpyMessage = empty;
        return list;
    }

    Piece Carousel()
    {
        // Stored in the field at once, because the arrow handlers here and the button rows built
        // later reach the manager through m_DeckManager.
        var manager = New("DeckManager", new BattleDeckManager());
        m_DeckManager = manager;
        // The same row is the scroll view's content and the manager's m_WrapContent, and it
        // carries the centerer that the manager gets as m_DeckCenterOnChild.
        var decks = Row(0).Named("Decks").With(out ChildCenterer centerer);
        var view = Scroll(decks, horizontal: true).Height(240).Named("DeckScroll");
        var dots = Row(Space.Small).Named("Positions");
        var teamName = Heading().Tint(Palette.Gold);
        // Added disabled, so the name does not fade while the screen is being built; once enabled
        // it goes from clear to opaque in 0.2 seconds.
        var tween = new AlphaTween
        {
            Duration = 0.2f,
            From = 0,
            To = 1,
            Enabled = false,
        };
        teamName.Object.Add(tween);
        var tag = Glow(Palette.Gold.WithAlpha(0.5f), 160).FadeOut(0.5f).Hidden();
        var left = IconButton("LeftArrow", "glyph_left", () => m_DeckManager.OnClickLeftArrow(), 56)
            .Pin(Anchor.Left, -12, 0);
        var right = IconButton("RightArrow", "glyph_right", () => m_DeckManager.OnClickRightArrow(), 56)
            .Pin(Anchor.Right, -12, 0);
        var power = Number("0").Tint(Palette.Gold);
        var needText = Caption("ui_battle_17");
        // The figure comes a frame after the screen is first drawn; its room is kept, so its caption never moves.
        var need = Number().MinSize(NeedPowerWidth, 0).Align(Anchor.Right);
        var ability = Caption().Wrapped(2);
        // The manager has no layout of its own and works on the widgets handed to it here. Its
        // power root and ability icon are still missing at this point; they are filled by the out
        // arguments in the tree below.
        manager.m_DeckScrollView = view;
        manager.m_DeckCenterOnChild = centerer;
        manager.m_PositionGrid = dots;
        manager.m_WrapContent = decks;
        manager.m_AllyTeamPower = power;
        manager.m_NeedTeamPowerText = needText;
        manager.m_NeedTeamPower = need;
        manager.m_LeaderAbility = ability;
        manager.m_TeamNameTween = tween;
        manager.m_TeamNameText = teamName;
        manager.m_RightArrowButton = right.Object;
        manager.m_LeftArrowButton = left.Object;
        manager.m_TeamTagEffect = tag.Object;
        // Building this tree also sets m_TeamName and the manager's last two fields, so those
        // parts cannot be dropped as mere decoration. The hidden ability icon keeps its space, so
        // the ability text does not shift when the icon appears. Holding the manager at the end
        // makes it part of the carousel.
        return Column(
                Space.Small,
                Row(Group(teamName, tag).As(out m_TeamName), Spacer(), dots).Fill(),
                Group(view.Object.Parent!.Get<Widget>()!, left, right).Fill().Height(240),
                Card(
                        Row(
                                Row(Icon("stat_power", 32), Caption("ui_team_power"), power)
                                    .Named("TeamPower")
                                    .As(out manager.m_AllyTeamPowerRoot),
                                Spacer(),
                                needText,
                                need
                            )
                            .Fill(),
                        Row(
                                Icon("skill_leader", 28).Hidden(keepSpace: true).As(out manager.m_LeaderAbilityIcon),
                                ability.Fill()
                            )
                            .Fill()
                    )
                    .Pad(Space.Medium, Space.Small)
            )
            .Fill()
            .Holding(manager);
    }

    /// <summary>Room at the sides of a button that a lock may cover, so that its words keep clear of the lock's cut corners.</summary>
    const float LockMargin = 12;

    /// <summary>
    /// The locks and selection marks are children of their buttons and start hidden, so the logic
    /// only has to switch their Active flags. Of the two cost chips the energy one starts visible
    /// and the challenge one hidden, until ChooseStartEffect decides by mode. Needs m_DeckManager
    /// to be set, since the team button's lock is written into it.
    /// </summary>
    Piece StartButtons()
    {
        var row = Row(
                MenuButton("TeamFormationButton", "glyph_edit", "ui_team_edit", () => OnClickTeamFormation(), 48)
                    .Pad(LockMargin, Space.Tiny)
                    .Holding(Shade(Icon("glyph_lock", 28)).As(out m_DeckManager.m_DisableTeamFormationButton).Hidden()),
                MenuButton("RepeatBattle Button", "glyph_refresh", "ui_repeat_battle", OnClickRepeatBattle, 48)
                    .Pad(LockMargin, Space.Tiny)
                    .Holding(
                        Selection().As(out m_RepeatSelect).Hidden(),
                        Shade(Icon("glyph_lock", 28)).As(out m_RepeatBattleButtonBlind).Hidden()
                    )
                    .As(out m_RepeatBattleButton),
                MenuButton("ClearTicketButton", "sweep_ticket", "ui_sweep", OnClickClearTicketButton, 48)
                    .Pad(LockMargin, Space.Tiny)
                    .Holding(
                        Badge(out m_ClearTicketCount, "0", Palette.Accent).Pin(Anchor.TopRight, -10, -10),
                        Selection().As(out m_ClearTicketSelect).Hidden(),
                        Shade(Icon("glyph_lock", 28)).As(out m_ClearTicketDisable).Hidden()
                    )
                    .As(out m_ClearTicketButtonRoot),
                Spacer(),
                PrimaryButton("StartButton", "ui_battle_start", () => OnEntryStage())
                    .Holding(
                        Group(
                                Chip(Icon("energy", 28), m_BattleStartEnergy = Number("x0"))
                                    .As(out m_BattleStartEnergyRoot),
                                Chip(
                                        m_BattleStartChallengeIcon = Icon("ticket", 28),
                                        m_BattleStartChallengeMinValue = Number("0"),
                                        m_BattleStartChallengeOf = Caption("/"),
                                        m_BattleStartChallengeMaxValue = Number("0")
                                    )
                                    .As(out m_BattleStartChallengeRoot)
                                    .Hidden()
                            )
                            .Pin(Anchor.Top, 0, -22)
                    )
            )
            .Fill()
            .Named("StartButtons");
        // The manager receives this row and the one from FormationButtons, which starts hidden, so
        // that it can swap them with the deck state.
        m_DeckManager.m_StartButtonsObject = row.Object;
        return row;
    }

    Piece FormationButtons()
    {
        // The criterion's arrows stand in for an icon, which would leave its name too little room.
        var auto = SecondaryButton("AutoFormationButton", "", null).With(out m_AutoFormationButton);
        // The button is created without text or handler, because its AutoFormationButton component
        // comes out of the same call. The component gets its label first, then the click, and is
        // initialized last, when both are in place.
        m_AutoFormationButton.m_StateText = auto.GetInChildren<Label>()!;
        auto.Clicked.Add(m_AutoFormationButton.OnClickAutoFormationButton);
        m_AutoFormationButton.Initialize();
        var leader = SecondaryButton(
            "ChangeLeaderButton",
            "leader_select",
            () => OnClickChangeLeader(),
            icon: "glyph_crown"
        );
        var finish = PrimaryButton("FinishButton", "ui_team_done", OnClickFinishTeamFormation, icon: "glyph_check");
        // Only the auto and finish buttons get a cover. The leader button stays free, because a
        // second tap on it is what ends the leader selection.
        var autoCover = Shade().Hidden();
        var finishCover = Shade().Hidden();
        auto.Holding(autoCover);
        finish.Holding(finishCover);
        var row = Row(auto, leader, finish).Fill().Named("FormationButtons").Hidden();
        m_DeckManager.m_TeamFormatinoButtonsObject = row.Object;
        m_DeckManager.m_ChangeLeaderButtonText = leader.GetInChildren<Label>()!;
        m_DeckManager.m_DisableButtons = [autoCover.Object, finishCover.Object];
        return row;
    }

    /// <summary>
    /// The icon grows from half to full size in 0.8 seconds, and OutBack carries it a little past
    /// full size before it settles. It is built paused and hidden, so PlayStartEffect must both
    /// activate it and play it. The end of the tween calls OnFinishedEnergyEffect for either
    /// effect, so without the tween the battle would not load. The icon name also forms the
    /// object's name, as in StartEffect_energy.
    /// </summary>
    Piece StartEffect(out SceneObject effect, out Label value, string icon)
    {
        var amount = Headline();
        var piece = Column(
                Icon(icon, 160)
                    .Holding(Glow(Palette.Gold.WithAlpha(0.6f), 360), Rays(Palette.Gold.WithAlpha(0.4f), 420)),
                amount
            )
            .Pin(Anchor.Center)
            .Animate(
                new ScaleTween
                {
                    From = new(0.5f),
                    To = Vector3.One,
                    Duration = 0.8f,
                    Ease = Ease.OutBack,
                },
                OnFinishedEnergyEffect
            )
            .Paused()
            .Named($"StartEffect_{icon}")
            .Hidden();
        (effect, value) = (piece.Object, amount);
        return piece;
    }
}
