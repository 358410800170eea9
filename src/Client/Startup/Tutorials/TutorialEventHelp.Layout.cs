using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Startup;

public sealed partial class TutorialEventHelp
{
    const float PictureWidth = 560;

    /// <summary>The popup sprite draws its edge this far inside its bounds, so the box bleeds by as much.</summary>
    const float PopupBleed = 32;

    /// <summary>The pages in their box over a dimmed screen, for the tutorial popup and the help popup alike.</summary>
    /// <param name="inBox">Pieces that float in the box, such as a close button.</param>
    public static Widget Pages(out TutorialEventHelp help, params ReadOnlySpan<Piece> inBox)
    {
        var pages = New("TutorialEventHelp", new TutorialEventHelp());
        help = pages;
        Label title = null!,
            current = null!,
            last = null!,
            description = null!,
            next = null!;
        Picture picture = null!;
        SceneObject prevCover = null!;
        var body = Column(
                Space.Medium,
                title = Title().Tint(Palette.Gold),
                picture = Art().Size(PictureWidth, 420),
                description = Paragraph().Size(PictureWidth, 120),
                Row(
                    SecondaryButton("PrevButton", "ui_tutorial_prev", () => pages.Prev())
                        .Holding(Solid(Palette.Shade).Cover().Blocks().As(out prevCover)),
                    Row(2, current = Number(), Caption("/"), last = Caption()),
                    PrimaryButton("NextButton", "ui_tutorial_next", () => pages.Next()).As(out next)
                )
            )
            .On("ui_popup")
            .Pad(Space.Large)
            .Width(PictureWidth + 2 * Space.Large)
            .Do(box => box.Bleed = PopupBleed)
            .Holding(inBox)
            .PopIn()
            .Named("HelpBody");
        (pages.m_TitleText, pages.m_CurrentText, pages.m_LastText, pages.m_NextText) = (title, current, last, next);
        (pages.m_DescriptionText, pages.m_Texture, pages.m_PrevButtonBlind, pages.m_Body) = (
            description,
            picture,
            prevCover,
            body.Object
        );
        return Group(Solid(Palette.Shade).Cover().Blocks(), body).Cover().Holding(pages).Named("Help");
    }
}
