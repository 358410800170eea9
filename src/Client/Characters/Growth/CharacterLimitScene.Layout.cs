/*
 * Builds the limit-break screen from the material panel, the sort bar and the candidate grid. The
 * panel's button runs the scene's OnLevelUpButton, and the frame's back key is kept in
 * m_CloseSceneKeyBinding.
 */
using Quillane.Client.Lobby;
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Characters;

public partial class CharacterLimitScene : ILayout
{
    CharacterMaterial m_CharacterMaterial = null!;

    public void Layout()
    {
        m_CharacterMaterial = Build(new CharacterMaterial { OnClickButton = OnLevelUpButton });
        ScreenFrame(this, "ui_character_limit_break_title", OnBack, m_CharacterMaterial, SortBar(), CandidateGrid())
            .WithTools(IconButton("HomeButton", "glyph_home", OnGoMain))
            .WithResourceBar()
            .WithBackKey(out var backKey)
            .Do(frame => frame.Root.Named("SceneBase"));
        m_CloseSceneKeyBinding = backKey;
    }
}
