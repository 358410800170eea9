/*
 * Builds the widget trees of the love list screen and of its rows, and stores in fields the
 * widgets that the rest of both classes reads and writes. The screen holds a search row and a
 * recycling list, whose rows are made by building LoveCharacterItem. Layout has to run before
 * OnAwake and DisplayItem, which use these fields without a null check.
 */
using Quillane.Client.Lobby;
using Quillane.Client.Theme;
using Quillane.Client.UI;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Story;

public sealed partial class LoveCharacterListScene : ILayout
{
    ScrollView m_ScrollView = null!;
    CustomUIWrapContent m_WrapContent = null!;
    LoveCharacterSearch m_Search = null!;
    /// <summary>
    /// Lies in the same group as the list and starts hidden; InitScrollList shows it when no
    /// heroine is left.
    /// </summary>
    SceneObject m_Empty = null!;

    public void Layout()
    {
        var input = InputField("SearchField", "ui_love_search").TakingDrawnLetters();
        // m_Search is still unset here; the lambda reads it only at the tap, when the assignment
        // below has filled it.
        var reset = IconButton("ResetButton", "glyph_close", () => m_Search.OnClickReset(), 56);
        var blind = Icon("ui_circle", 60).Tint(Palette.Shade).Pin(Anchor.Center).Blocks().Named("ResetBlind");
        // Made before the frame, which places its object in the search row. The blind is handed to
        // the search here and laid on the reset button below, so both refer to the same object.
        m_Search = New(
                "Search",
                new LoveCharacterSearch { m_Input = input.Get<TextInput>()!, m_ResetBlind = blind.Object }
            )
            .Get<LoveCharacterSearch>()!;
        ScreenFrame(
                this,
                "ui_love_list_title",
                OnClickBack,
                Row(Space.Small, Icon("glyph_search", 40), input, reset.Holding(blind), Widget.Of(m_Search.Object))
                    .Fill(),
                Group(
                        RecyclingRows(out m_WrapContent, 172, () => Build<LoveCharacterItem>()).As(out m_ScrollView),
                        m_Empty = EmptyState("ui_love_list_empty").Hidden().Object
                    )
                    .FillBoth()
            )
            .WithTools(IconButton("HomeButton", "glyph_home", OnClickHome))
            .WithResourceBar()
            .WithBackKey(out var backKey);
        m_CloseSceneKeyBinding = backKey;
    }
}

public sealed partial class LoveCharacterItem : ILayout
{
    /// <summary>
    /// Starts hidden, and DisplayItem shows it for a heroine without a bond. A tap on her row would
    /// do nothing anyway, as her info has no Action.
    /// </summary>
    SceneObject m_Lock = null!;
    Sprite m_Icon = null!;
    Label m_ZedazarNameText = null!;
    Label m_LoveLevel = null!;
    Label m_PrevValueText = null!;
    Label m_NextValueText = null!;
    Label m_CurrentIndexText = null!;
    Label m_MaxIndexText = null!;
    /// <summary>
    /// Takes the stages reached over all stages: 3 of 12 give 0.25.
    /// </summary>
    ProgressBar m_ProgressBar = null!;
    /// <summary>
    /// A gold star held by the button with the muted one, so hiding it leaves the unmarked look.
    /// </summary>
    SceneObject m_Favorite = null!;

    public void Layout()
    {
        m_PrevValueText = Caption().Hidden();
        // The fields are assigned inside the expression as each widget is made; the icon and the
        // texts get their content later, from DisplayItem.
        this.Holding(
            Group(
                    ListRow(
                            CardFrame(120, 120, m_Icon = Icon("", 112)),
                            Lines(
                                    Row(
                                        Space.Small,
                                        m_ZedazarNameText = Heading().Named("ZedazarName"),
                                        Spacer(),
                                        Icon("glyph_heart", 28).Tint(Palette.Love),
                                        Caption("ui_love_level"),
                                        m_LoveLevel = Number().Named("LoveLevel")
                                    ),
                                    Row(
                                        Space.Tiny,
                                        Caption("ui_love_stages"),
                                        m_CurrentIndexText = Number().Named("CurrentIndex"),
                                        Caption("/"),
                                        m_MaxIndexText = Number().Named("MaxIndex"),
                                        Spacer(),
                                        m_NextValueText = Body().Tint(Palette.Gold).Named("NextValue")
                                    ),
                                    m_ProgressBar = Gauge(Palette.Love, 14),
                                    m_PrevValueText
                                )
                                .Fill(),
                            IconButton("FavoriteButton", "glyph_star", OnClickFavorite, 64)
                                .Tint(Palette.Muted)
                                .Holding(
                                    m_Favorite = Icon("glyph_star", 44).Tint(Palette.Gold).Named("Favorite").Hidden()
                                )
                        )
                        .FillBoth()
                        .OnClick(OnClickButton),
                    m_Lock = Shade(
                            Chip(Icon("glyph_lock", 32), Caption("ui_love_locked").Tint(Palette.Text))
                                .Pin(Anchor.Right, 96, 0)
                        )
                        .Named("Lock")
                        .Hidden()
                )
                .FillBoth()
        );
    }
}
