/*
 * Builds the challenge hub: a scrolling column with one entry for each mode, and the component
 * that loads their paintings. Layout calls Entry for each index, and Entry appends its labels,
 * gauge, lock and button to the lists that ShowLock, DisplayCount and ShowOpenFX later read by
 * index. Entries, Paintings, the click handlers and LockLevelKeys share that order, with index 0
 * standing for FirstMode. A mode that is added or moved has to change in all of them, and MaxMode
 * with them.
 */
using Quillane.Client.Lobby;
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Modes;

public sealed partial class ChallengeModeScene : ILayout
{
    const float EntryHeight = 168;

    /// <summary>Each entry in mode order: its name, its line, its painting, its icon and its button.</summary>
    static readonly (string Name, string Info, string Icon, string Button)[] Entries =
    [
        ("ui_challenge_bonus", "ui_challenge_bonus_info", "menu_bonus", "BonusModeButton"),
        ("ui_challenge_strategy", "ui_challenge_strategy_info", "menu_dispatch", "StrategyModeButton"),
        ("ui_challenge_abyss", "ui_challenge_abyss_info", "menu_abyss", "AbyssModeButton"),
        ("ui_challenge_arena", "ui_challenge_arena_info", "menu_arena", "CarnivalModeButton"),
        ("ui_challenge_raid", "ui_challenge_raid_info", "menu_raid", "RaidModeButton"),
    ];

    /// <summary>
    /// Tied to the entries by index alone. ChallengeScreens stops at the shorter of its two lists,
    /// so a missing path leaves the last picture unloaded and raises no error.
    /// </summary>
    static readonly string[] Paintings =
    [
        "ChallengeMode/challenge_bonus",
        "ChallengeMode/challenge_strategy",
        "ChallengeMode/challenge_abyss",
        "ChallengeMode/challenge_arena",
        "ChallengeMode/challenge_raid",
    ];

    public void Layout()
    {
        // Needs MaxMode handlers in the order of Entries: clicks[i] goes to entry i, so two
        // swapped lines would open the wrong mode under the right title.
        Action[] clicks =
        [
            OnClickBonusMode,
            OnClickStrategeMode,
            OnClickAbyssMode,
            OnClickCarnivalMode,
            OnClickRaidMode,
        ];
        var screens = new List<Picture>();
        // Entry appends to the shared lists, so it has to be called once for each index, in order.
        // A second Layout would put its widgets at 5 to 9, while the scene goes on reading 0 to 4.
        var entries = Repeat(MaxMode, i => Entry(i, clicks[i], screens));
        ScreenFrame(this, "ui_challenge_title", OnClickBack, ScrollColumn(entries).FillBoth().Named("Entries"))
            .WithTools(IconButton("HomeButton", "glyph_home", OnClickHome))
            .WithResourceBar()
            .WithBackKey(out var backKey)
            .Do(frame => frame.Root.Named("SceneBase"));
        m_CloseSceneKeyBinding = backKey;
        // Comes after the entries, since Entry fills the list of pictures. Both lists are set
        // before Add receives the component, so OnWake finds them ready.
        Object.Add(new ChallengeScreens { m_Paths = [.. Paintings], m_Screens = screens });
    }

    Widget Entry(int index, Action onClick, List<Picture> screens)
    {
        var (name, info, icon, button) = Entries[index];
        // Assigned inside the content tree below, at the place where each widget stands, and put
        // into the lists at the end.
        Label count,
            max,
            level;
        ProgressBar gauge;
        // Gets no picture here; ChallengeScreens loads the path of the same index into it.
        var painting = Art(fit: ImageFit.Cover).Cover().Named("Painting");
        screens.Add(painting);
        var enter = PrimaryButton(button, "ui_challenge_enter", onClick).Width(148);
        // The lock dims the entry and stands where its button would be, clear of its words. While an entry opens for
        // the first time, its lock shows open.
        var locked = LockMark("glyph_lock", "ui_challenge_locked", Palette.Muted).Named("Locked");
        var opening = LockMark("glyph_unlock", "ui_challenge_opened", Palette.Gold).Named("Opening").Hidden();
        // The name is derived from the button's: "BonusModeButton" gives "BonusModeLock". The
        // cover is also active during the opening effect, but a press then does nothing, because
        // OnClickLocked first checks that the shut lock's mark is on.
        var lockCover = Pressable(
                button.Replace("Button", "Lock", StringComparison.Ordinal),
                Group(Image("ui_plate").Tint(Palette.Shade).Cover(), locked, opening).Cover(),
                () => OnClickLocked(index)
            )
            .Hidden();
        // Waits hidden until ShowOpenFX activates it and restarts its tween.
        var openFX = Group(Rays(Palette.Gold.WithAlpha(0.7f), 260), Glow(Palette.Gold, 200))
            .Size(120, 120)
            .Pin(Anchor.Left, 8, 0)
            .FadeOut(0.6f, 0.9f)
            .Named("OpenFX")
            .Hidden();
        // The plays read "-" until the server's reply names this mode. The level and the gauge are
        // filled earlier, when OnStart calls ShowLock.
        var content = Row(
                Space.Medium,
                Icon(icon, 92),
                Lines(
                    Title(name).Outlined(),
                    Caption(info).Outlined().Tint(Palette.Text),
                    Row(
                            Space.Small,
                            Chip(
                                Caption("ui_challenge_plays").Bold(),
                                count = Number("-").Tint(Palette.Gold),
                                Caption("/"),
                                max = Number("-")
                            ),
                            Chip(
                                Icon("glyph_unlock", 24).Tint(Palette.Accent),
                                level = Caption("Lv. -").Bold(),
                                (gauge = Gauge(Palette.Accent, 10)).Width(64)
                            )
                        )
                        .Align(Anchor.Left)
                ),
                Group(enter).Width(148)
            )
            .Pad(Space.Medium, Space.Small)
            .FillBoth();
        var card = Group(
                Image("ui_row").Cover(),
                painting,
                Image("ui_fade").Tint(Palette.Ground.WithAlpha(0.9f)).Cover().Do(fade => fade.FlipY = true),
                content,
                openFX,
                lockCover,
                Image("ui_card_edge").Tint(Palette.Muted.WithAlpha(0.6f)).Cover()
            )
            .Fill()
            .Height(EntryHeight)
            .Named($"Entry{index}");
        // One item goes into each list per call, which keeps their indexes equal to the entry's.
        // Leaving out an Add for one entry would shift the later ones, and ShowLock would write to
        // the wrong entry.
        m_CountText.Add(count);
        m_CountMaxText.Add(max);
        m_LockLevels.Add(level);
        m_LockGauges.Add(gauge);
        m_LockObjects.Add(lockCover.Object);
        m_LockedMarks.Add(locked.Object);
        m_OpeningMarks.Add(opening.Object);
        m_OpenFXObjects.Add(openFX.Object);
        m_Buttons.Add(enter.Object);
        return card;
    }

    /// <summary>A padlock with its word, where the entry's button would stand.</summary>
    static StackLayout LockMark(string glyph, string text, Color tint) =>
        Column(Space.Tiny, Icon(glyph, 44).Tint(tint), Caption(text).Bold().Tint(tint))
            .Width(148)
            .Pin(Anchor.Right, Space.Medium, 0);
}
