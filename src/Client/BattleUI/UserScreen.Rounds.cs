using Quillane.Client.Core;
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.BattleUI;

// The round's information by the look of each mode, and the banners that open a round.
public partial class UserScreen
{
    /// <summary>The banners that may open a round, one for each round index; the arena and the abyss have their own.</summary>
    public SceneObject[] RoundDisplayer = [];

    /// <summary>Where the arena's versus panel is made.</summary>
    public SceneObject? RoundPVPRoot;

    /// <summary>The abyss's round banner.</summary>
    public SceneObject? RoundAbyssRoot;

    /// <summary>The abyss banner's round and floor name.</summary>
    Label[] m_AbyssModeRoundTexts = [];

    /// <summary>The round information of each mode family: story, arena, bonus and event, abyss.</summary>
    SceneObject[] m_RoundInfos = [];

    /// <summary>The story caption's stage label, shown while the stage's name does not already read it.</summary>
    Label? m_StoryStageText;

    /// <summary>The story caption says the stage's number once: in the name when the name carries it.</summary>
    void ShowStoryStageText()
    {
        if (m_StoryStageText is null || m_StageNames.Length == 0)
            return;
        string text = StageText;
        m_StoryStageText.Object.Active = text.Length > 0 && !StageName.Contains(text, StringComparison.Ordinal);
    }

    /// <summary>The arena's versus panel once it has been made.</summary>
    SceneObject? m_VersusBanner;

    /// <summary>How many round banners the display has; a stage has at most this many rounds.</summary>
    public const int RoundBannerCount = 5;

    /// <summary>The round information panel that the mode shows, or -1 for none.</summary>
    public static int RoundInfoIndex(eBattleFormationSceneType mode) =>
        mode switch
        {
            // The prologue's display writes its stage into the captions as a story stage does.
            eBattleFormationSceneType.MainStory
            or eBattleFormationSceneType.BehindStory
            or eBattleFormationSceneType.PrologueMode => 0,
            eBattleFormationSceneType.Pvp => 1,
            eBattleFormationSceneType.BonusStory
            or eBattleFormationSceneType.StrategyMode
            or eBattleFormationSceneType.EventMode => 2,
            eBattleFormationSceneType.AbyssMode => 3,
            _ => -1,
        };

    /// <summary>Shows the round information of the mode being fought, and no other.</summary>
    void ShowRoundInfo()
    {
        int shown = RoundInfoIndex(Stages.BattleFormationScene.SceneType);
        for (int i = 0; i < m_RoundInfos.Length; i++)
            m_RoundInfos[i].ApplyActive(i == shown);
    }

    /// <summary>
    /// Beside the pause button: the stage and the round in the look of each mode family. Every label of a kind is
    /// written at once, so each panel shows the same stage and round.
    /// </summary>
    Widget RoundInfos()
    {
        var stageTexts = new List<Label>();
        var stageNames = new List<Label>();
        var roundTexts = new List<Label>();
        Label Staged(Label label, List<Label> into)
        {
            into.Add(label);
            return label;
        }
        StackLayout Round(Color color) =>
            Row(
                Space.Tiny,
                Caption("ui_battle_round_label").Bold().Outlined().Tint(color),
                Staged(Caption().Bold().Outlined().Tint(color), roundTexts)
            );
        StackLayout Info(string name, params Piece[] lines) =>
            Column(0, lines).Align(Anchor.TopLeft).Named(name).Hidden();

        var infos = new[]
        {
            // A story stage's name carries its number already, which then stands only there; the prologue's label
            // ("Prologue") is not in its name and keeps its place before the round.
            Info(
                "StoryRoundInfo",
                Row(
                    Space.Small,
                    m_StoryStageText = Staged(Caption().Bold().Outlined().Tint(Palette.Gold), stageTexts),
                    Round(Palette.Text)
                ),
                Staged(Heading().Outlined(), stageNames)
            ),
            // An arena battle has no round number to show, so its panel names the mode and the ring alone.
            Info(
                "ArenaRoundInfo",
                Row(
                    Space.Small,
                    Icon("glyph_crown", 24).Tint(Palette.Gold),
                    Caption("ui_battle_arena").Bold().Outlined().Tint(Palette.Gold),
                    Staged(Caption().Outlined().Hidden(), stageTexts)
                ),
                Staged(Heading().Outlined(), stageNames)
            ),
            Info(
                "BonusRoundInfo",
                Row(
                    Space.Small,
                    Icon("glyph_star", 24).Tint(Palette.Gold),
                    Staged(Caption().Bold().Outlined().Tint(Palette.Gold), stageTexts),
                    Round(Palette.Text)
                ),
                Staged(Heading().Outlined(), stageNames)
            ),
            Info(
                "AbyssRoundInfo",
                Row(Space.Small, Caption("ui_battle_abyss").Bold().Outlined().Tint(Palette.Rare), Round(Palette.Text)),
                Staged(Heading().Outlined(), stageTexts),
                Staged(Caption().Outlined().Hidden(), stageNames)
            ),
        };
        m_RoundInfos = [.. infos.Select(info => info.Object)];
        m_StageTexts = [.. stageTexts];
        m_StageNames = [.. stageNames];
        m_RoundTexts = [.. roundTexts];
        return Group(infos).Align(Anchor.TopLeft);
    }

    /// <summary>A band across the middle of the screen for each round, each in a colour of its own.</summary>
    Widget RoundBanners()
    {
        Color[] colors = [Palette.Accent, Palette.Gold, Palette.Warning, Palette.Rare, Palette.Good];
        RoundDisplayer =
        [
            .. Enumerable
                .Range(0, RoundBannerCount)
                .Select(i =>
                    Group(
                            Image("ui_band").Tint(Palette.Shade).Size(720, 150).FadeIn(0.3f),
                            Image("ui_band").Tint(colors[i]).Size(720, 6).Pin(Anchor.Bottom, 0, 18).Alpha(0.9f),
                            Headline().Outlined()
                        )
                        .Named($"RoundBanner{i}")
                        .PopIn()
                        .Hidden()
                        .Object
                ),
        ];
        return Group(RoundDisplayer).Anchor(Anchor.Center, 0, -160);
    }

    /// <summary>The abyss's banner: a violet band with the round over the floor's name.</summary>
    StackLayout AbyssBanner()
    {
        Label round,
            floor;
        var banner = Column(
                0,
                Image("ui_band").Tint(Palette.Shade).Size(720, 170).Pin(Anchor.Center).FadeIn(0.3f),
                Image("ui_band").Tint(Palette.Rare).Size(720, 6).Pin(Anchor.Bottom, 0, -30),
                round = Headline().Outlined().Tint(Palette.Rare),
                floor = Heading().Outlined()
            )
            .Named("RoundAbyss")
            .Anchor(Anchor.Center, 0, -160)
            .PopIn()
            .Hidden();
        m_AbyssModeRoundTexts = [round, floor];
        RoundAbyssRoot = banner.Object;
        return banner;
    }
}
