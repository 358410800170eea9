using Quillane.Client.Items;
using Quillane.Client.Lobby;
using Quillane.Client.Theme;
using Quillane.Client.UI;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Characters;

// The pieces that the growth screens of heroines and stigmata show in the same places.
public abstract partial class StigmaMaterialScene<TPanel>
{
    protected CharacterUpgradeStigmaItemList m_StigmaItemList = null!;
    protected Label m_CostText = null!;

    /// <summary>The growth's gold and its button, which the panel lays under its counts.</summary>
    protected Piece CostAndButton(string buttonText) =>
        Row(
            Space.Small,
            Column(
                0,
                Caption("ui_equipment_cost"),
                Row(Space.Tiny, Icon("gold", 28), m_CostText = Number("0").Tint(Palette.Gold).Named("Cost"))
            ),
            PrimaryButton("GrowButton", buttonText, OnLevelUpButton)
        );

    /// <summary>The screen: the panel over the two tabs and their lists, the heroines' and the stigmata's.</summary>
    /// <param name="faces">The faces of the heroine tab and the stigma tab.</param>
    /// <param name="stigmaTab">What the stigma tab stands in: the tab itself, or a group that covers it too.</param>
    /// <param name="tools">The buttons at the top right.</param>
    protected void MaterialFrame(
        string title,
        TPanel panel,
        out StackLayout[] faces,
        Func<Button, Component> stigmaTab,
        params Piece[] tools
    )
    {
        var characterTab = SpriteTab(
            "CharacterTab",
            "ui_character_tab_heroines",
            OnClickCharacterTap,
            out var characterFace
        );
        var stigma = stigmaTab(
            SpriteTab("StigmaTab", "ui_character_tab_stigmata", OnClickStigmaTap, out var stigmaFace)
        );
        faces = [characterFace, stigmaFace];
        var characters = Column(Space.Small, SortBar(), CandidateGrid());
        characters.FillBoth().Named("CharacterGroup");
        var stigmata = StigmaList();
        stigmata.FillBoth().Named("StigmaGroup").Hidden();
        m_ScrollViewGroups = [characters.Object, stigmata.Object];
        ScreenFrame(
                this,
                title,
                OnBack,
                panel,
                Row(Space.Tiny, characterTab.Fill(), stigma.Fill()).On("ui_well").Pad(Space.Tiny).Fill().Named("Tabs"),
                Group(characters, stigmata).FillBoth()
            )
            .WithTools(tools)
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
