/*
 * Builds the collection screen: two tab buttons, the album and relation bodies stacked in one
 * area, and the frame around them. Each button passes its enum member's name to ClickTap, which
 * parses it back and switches the tab and body at that index. OnAwake and OnStart use the fields
 * assigned here, so Layout must have run before them.
 */
using Quillane.Client.Lobby;
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Modes;

public sealed partial class CollectMode : ILayout
{
    SceneObject m_NewMark = null!;
    SceneObject[] m_Tabs = [];
    SceneObject[] m_Bodys = [];
    CollectCharacter m_CollectCharacter = null!;
    CollectRelation m_CollectRelation = null!;

    public void Layout()
    {
        m_Tabs = new SceneObject[MaxTab];
        var character = TabButton(
            nameof(eCollectTab.Character),
            "ui_collect_tab_character",
            () => ClickTap(nameof(eCollectTab.Character)),
            out m_Tabs[0]
        );
        var relation = TabButton(
            nameof(eCollectTab.Relation),
            "ui_collect_tab_relation",
            () => ClickTap(nameof(eCollectTab.Relation)),
            out m_Tabs[1]
        );
        relation.Holding(m_NewMark = NewDot().Hidden().Object);
        m_CollectCharacter = Build<CollectCharacter>();
        m_CollectRelation = Build<CollectRelation>();
        // The order must match the values of eCollectTab, Character 0 and Relation 1, just as in
        // m_Tabs, because ClickTap indexes both arrays with the enum value.
        m_Bodys = [m_CollectCharacter.Object, m_CollectRelation.Object];
        ScreenFrame(
                this,
                "ui_collect_title",
                OnClickBack,
                Row(Space.Small, character.Fill(), relation.Fill()).On("ui_well").Pad(Space.Tiny).Fill().Named("Tabs"),
                Group(
                        Widget.Of(m_CollectCharacter.Object).FillBoth(),
                        Widget.Of(m_CollectRelation.Object).FillBoth().Hidden()
                    )
                    .FillBoth()
            )
            .WithTools(IconButton("HomeButton", "glyph_home", OnClickHome))
            .WithResourceBar()
            .WithBackKey(out var backKey)
            .Do(frame => frame.Root.Named("SceneBase"));
        m_CloseSceneKeyBinding = backKey;
    }
}
