/*
 * Builds the popup's widgets and stores the ones that OnStart fills later in the fields of the
 * class: the camera, the seven stars, the illustration's root and the name label.
 */
using Quillane.Client.Core;
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Lobby;

public sealed partial class CharacterSummonPopupScene : ILayout
{
    /// <summary>The illustration's height on screen, which its stand-in keeps free.</summary>
    const float IllustrationHeight = 560;

    public void Layout()
    {
        var stars = Stars(7, 36, showEmpty: true);
        m_Grade = stars.Stars;
        // OnStart only switches stars on, up to the grade, so they must all start inactive here.
        foreach (var star in m_Grade)
            star.Deactivate();
        PopupFrame(
            this,
            out m_Camera,
            "ui_summon_arrived",
            Clipped(Blank(1, 1).Named("RootSpine").As(out m_RootSpine).At(0, -IllustrationHeight / 2 + 8))
                .Size(520, IllustrationHeight),
            stars,
            m_CharacterName = Title().Tint(Palette.Gold),
            Footer(PrimaryButton("OKButton", "ui_ok", OnClickOk, backKey: true))
        );
    }
}
