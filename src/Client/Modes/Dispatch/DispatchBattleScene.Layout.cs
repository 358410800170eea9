/*
 * Builds the team screen and stores its parts in the scene's fields. The city panel, deck and
 * candidate list are made before the frame, which takes them as children and asks the city panel
 * for its footer buttons. The hidden cover comes last, and DispatchStart shows it.
 */
using Quillane.Client.Lobby;
using Quillane.Client.Stages;
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Modes;

public sealed partial class DispatchBattleScene : ILayout
{
    public void Layout()
    {
        m_City = Build<DispatchBattleCity>();
        var deck = Build<BattleDeck>();
        deck.DeckIndex = -1;
        // The wrapper is added to the deck's own object with its deck already set, so Init can
        // pass m_Deck.Deck on at once.
        m_Deck = deck.Object.Add(new DispatchBattleDeck { m_Deck = deck });
        m_List = Build<DispatchBattleList>();
        ScreenFrame(
                this,
                "ui_dispatch",
                OnClickBack,
                m_City,
                Row(Heading("dispatch_team").Fill(), SmallButton("AutoButton", "dispatch_auto", OnClickAutoFormation)),
                deck,
                m_List,
                Footer(m_City.StartButton()),
                Blank(0, 0).Cover().Blocks().Named("BoxCollider").As(out m_BoxCollider).Hidden()
            )
            .WithTools(IconButton("HomeButton", "glyph_home", OnClickHome))
            .Do(frame => frame.Backdrop.Texture = TextureLookup("Backdrops/command"))
            .WithResourceBar()
            .WithBackKey(out var backKey)
            .Do(frame => frame.Root.Named("SceneBase"));
        m_CloseSceneKeyBinding = backKey;
    }
}
