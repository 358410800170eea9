using Quillane.Client.Items;
using Quillane.Client.Lobby;
using Quillane.Client.Theme;
using Quillane.Client.UI;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Characters;

public partial class CharacterPrefermentScene : ILayout
{
    CharacterPreferment m_CharacterPreferment = null!;
    CharacterUpgradeStigmaItemList m_StigmaItemList = null!;

    /// <summary>The faces of the heroine tab and the stigma tab.</summary>
    StackLayout[] m_PrefermentSprites = [];
    SceneObject m_StigmaButtonCover = null!;
    Button m_StigmaButtonCollider = null!;
    Label m_CostText = null!;

    public void Layout()
    {
        var action = Row(
            Space.Small,
            Column(
                0,
                Caption("ui_equipment_cost"),
                Row(Space.Tiny, Icon("gold", 28), m_CostText = Number("0").Tint(Palette.Gold).Named("Cost"))
            ),
            PrimaryButton("GrowButton", "ui_button_upgrade_1", OnLevelUpButton)
        );
        m_CharacterPreferment = Build(new CharacterPreferment { Action = action });
        var characterTab = SpriteTab(
            "CharacterTab",
            "ui_character_tab_heroines",
            OnClickCharacterTap,
            out var characterFace
        );
        var stigmaTab = SpriteTab("StigmaTab", "ui_character_tab_stigmata", OnClickStigmaTap, out var stigmaFace);
        m_StigmaButtonCollider = stigmaTab;
        var cover = Row(Caption("ui_character_no_stigma_needed").Tint(Palette.Muted)).On("ui_well");
        cover.Cover().Hidden().Named("StigmaTabCover");
        m_StigmaButtonCover = cover.Object;
        m_PrefermentSprites = [characterFace, stigmaFace];
        var characters = Column(Space.Small, SortBar(), CandidateGrid());
        characters.FillBoth().Named("CharacterGroup");
        var stigmata = StigmaList();
        stigmata.FillBoth().Named("StigmaGroup").Hidden();
        m_ScrollViewGroups = [characters.Object, stigmata.Object];
        ScreenFrame(
                this,
                "ui_character_grade_up_title",
                OnBack,
                m_CharacterPreferment,
                Row(Space.Tiny, characterTab.Fill(), Group(stigmaTab, cover).Fill())
                    .On("ui_well")
                    .Pad(Space.Tiny)
                    .Fill()
                    .Named("Tabs"),
                Group(characters, stigmata).FillBoth()
            )
            .WithTools(IconButton("HomeButton", "glyph_home", OnGoMain))
            .WithResourceBar()
            .WithBackKey(out var backKey)
            .Do(frame => frame.Root.Named("SceneBase"));
        m_CloseSceneKeyBinding = backKey;
    }

    StackLayout StigmaList()
    {
        var view = RecyclingRows(out CustomUIWrapContent rows, RowSize, StigmaRow);
        var count = Number("0").Named("StigmaCandidateCount");
        var max = Number("0").Named("StigmaSlotCount");
        var holder = Group(view.Object.Parent!.Get<Widget>()!).FillBoth().Named("StigmaItemList");
        m_StigmaItemList = holder.Object.Add(
            new CharacterUpgradeStigmaItemList
            {
                m_ScrollView = view,
                m_WrapContent = rows,
                m_PresentCountText = count,
                m_MaxCountText = max,
            }
        );
        var list = m_StigmaItemList;
        return Column(
            Space.Small,
            Row(
                    Space.Small,
                    Chip(Icon("menu_stigma", 32), count, Caption("/"), max),
                    Spacer(),
                    SmallButton("StigmaLevelToggle", "ui_equipment_level", () => list.OnClickLevelToggle()),
                    SmallButton("StigmaGradeToggle", "ui_character_grade_now", () => list.OnClickGradeToggle()),
                    SmallButton("StigmaOrderToggle", "ui_sort_desc", () => list.OnClickSortArrayToggle())
                )
                .Fill(),
            holder
        );
    }

    static Component StigmaRow()
    {
        var cards = Repeat(5, _ => StigmaCard.Sized(CardSize));
        var row = Row(Space.Small + 4, cards).Named("Stigma Card Group");
        row.Object.Add(new StigmaCardGroup { m_StigmataCards = cards });
        return row;
    }
}
