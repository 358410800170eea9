/*
 * Builds the start screen's widget tree in code and fills the fields that the rest of
 * CoverFlowScene works with. Layout first builds the name block, detail panel and progress block,
 * because the carousel and the controllers need the components those helpers create, then joins
 * the parts under ScreenRoot. Widgets are assigned to fields and locals inside the nested calls,
 * so a field is set only once its part of the tree has been built. The tree must stand before
 * OnStart, which uses the logos, labels, fade tween and blocks.
 */
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Startup;

public sealed partial class CoverFlowScene : ILayout
{
    public void Layout()
    {
        // The carousel writes to both panels through rect and rectDetail, so they are built before
        // it although they stand below it in the column.
        var nameBlock = NameBlock(out var rect);
        var detail = DetailPanel(out var rectDetail);
        var progress = ProgressBlock();
        // Initialize switches this whole block off while the offer to sign in again shows, and
        // OnClickSignInAgain switches it back on.
        m_Progress = progress.Object;
        // The FadeOut sheet covers the screen at alpha 0 with its tween paused, so it stays unseen
        // until the way out begins; the next scene's load hangs on that tween's Finished. The user
        // id field is limited to 10, the number of digits in the largest uint, 4294967295.
        ScreenRoot(
            this,
            Backdrop("Image/backdrop_sky"),
            Scrim(Anchor.Top, 360),
            Scrim(Anchor.Bottom, 620),
            Column(
                    Space.Small,
                    Art().Size(440, 150).Named("GameLogo").Do(logo => m_GameLogos = [logo]).FadeIn(0.6f),
                    Carousel(rect, rectDetail),
                    nameBlock,
                    detail,
                    Spacer(),
                    progress,
                    SignInAgainBlock(),
                    Row(
                            (m_Input = InputField("UserIdInput", "User ID", limit: 10, OnClickUseIDSubmit)).Fill(),
                            SmallButton("UserIdSubmit", "Sign in", OnClickUseIDSubmit, primary: true)
                        )
                        .Fill()
                        .Named("InputUserID")
                        .As(out m_InputUserID)
                        .Hidden(),
                    Row(
                            m_VersionText = Caption().Verbatim().Named("Version"),
                            Spacer(),
                            m_Copyright = Caption().Named("Copyright")
                        )
                        .Fill()
                )
                .Cover()
                .Pad(Space.Margin, Space.Medium, Space.Margin, Space.Small),
            Solid(Palette.Ground)
                .Cover()
                .Named("FadeOut")
                .Alpha(0)
                .Animate(
                    m_FadeOutTween = new AlphaTween
                    {
                        From = 0,
                        To = 1,
                        Duration = 0.6f,
                    }
                )
                .Paused()
        );
        m_LoginController = Object.Add(new LoginController());
        m_LoginController.m_SocialLogin = Object.Add(new SocialLogin());
        m_LoginController.m_OrvantiLogin = Object.Add(new OrvantiLogin());
        // ProgressBlock has already set m_AssetbundleDownloadController; made any earlier, the
        // download controller would be given null.
        m_DownloadController = Object.Add(
            new CoverFlowDownloadController { m_AssetbundleDownloadController = m_AssetbundleDownloadController }
        );
        // Both sides share one tween: PlayFadeOut leaves the ending to m_Waiting when its check
        // value is above 0, while the next scene's load is queued on this tween's Finished.
        m_Waiting.m_FadeOutTween = m_FadeOutTween;
    }

    /// <summary>
    /// Starts hidden, and Initialize shows it while m_WaitsForSignIn is set. It comes right after
    /// the progress block in the column, so it can take the place of the bars.
    /// </summary>
    StackLayout SignInAgainBlock() =>
        Well(
                Body("cover_signed_out", wrap: true).Fill(),
                PrimaryButton("SignInAgainButton", "cover_sign_in_again", OnClickSignInAgain)
            )
            .Pad(Space.Medium)
            .Fill()
            .Named("SignInAgain")
            .As(out m_SignInAgain)
            .Hidden();

    static Widget Carousel(CoverFlowRect rect, CoverFlowRectDetail detail)
    {
        var carousel = CoverFlow(252, 392);
        // The initializer sets the references before Add receives the component, because OnWake
        // uses them to fill the panels and size the covers.
        carousel.Object.Add(
            new CoverFlowCarousel
            {
                m_CoverFlow = carousel,
                m_Rect = rect,
                m_RectDetail = detail,
            }
        );
        return Widget.Of(carousel.Object);
    }

    static StackLayout NameBlock(out CoverFlowRect rect)
    {
        SceneObject starRoot,
            arrow;
        Label name,
            english,
            nick,
            speech;
        StarRow stars;
        // CoverFlowRect.Show replays the tweens on the label objects and the star row, so the
        // FadeIn and PopIn set here run again for each heroine shown.
        var block = Column(
                Space.Tiny,
                Row(
                    Icon("glyph_left", 28).Tint(Palette.Accent).Bob(-6, 0).Named("Arrow").As(out arrow),
                    name = Title().Outlined().Named("Name").FadeIn(0.3f),
                    Icon("glyph_right", 28).Tint(Palette.Accent).Bob(6, 0)
                ),
                english = Caption()
                    .Bold()
                    .Outlined()
                    .Tint(Palette.Accent)
                    .Do(label => label.LetterSpacing = 6)
                    .Named("NameEnglish")
                    .FadeIn(0.4f),
                Row(
                    nick = Body().Outlined().Tint(Palette.Gold).Named("Nickname").FadeIn(0.4f),
                    (stars = Stars(6, 26)).As(out starRoot).PopIn(0.3f)
                ),
                Bubble(speech = Body(wrap: true).Tint(Palette.Ink).Named("Speech").FadeIn(0.5f)).Fill()
            )
            .Fill()
            .Named("NameBlock");
        // The component is made last because its labels and objects are locals that get their
        // values while the block above is being built.
        rect = block.Object.Add(
            new CoverFlowRect
            {
                m_NameText = name,
                m_NameEnglishText = english,
                m_NameNickText = nick,
                m_SpeechText = speech,
                m_StarRoot = starRoot,
                m_Arrow = arrow,
                m_GradeStars = stars.Stars,
            }
        );
        return block;
    }

    static StackLayout DetailPanel(out CoverFlowRectDetail detail)
    {
        Label profile,
            story;
        SceneObject profilePage,
            storyPage;
        Toggle profileTab,
            storyTab;
        // Neither page is hidden here. CoverFlowRectDetail.Open turns both off and the chosen one
        // on, first when the carousel shows row 0 as it wakes.
        var panel = Card(
                TabBar(
                    profileTab = Tab("ProfileButton", "cover_profile"),
                    storyTab = Tab("StoryButton", "cover_story")
                ),
                Group(
                        profilePage = Column(profile = Paragraph().FontSize(TypeSize.Caption).SlideIn(16, 0))
                            .Fill()
                            .Named("ProfilePage"),
                        storyPage = Column(story = Paragraph().FontSize(TypeSize.Caption).SlideIn(16, 0))
                            .Fill()
                            .Named("StoryPage")
                    )
                    .Fill()
                    .MinSize(0, 110)
            )
            .Fill()
            .Named("Detail");
        // The order in m_Objs and m_Tabs must follow eCoverFlowRectDetailState, Profile 0 and
        // Story 1, because Open uses the state as an index. With m_Objs swapped, the profile tab
        // would open the story.
        detail = panel.Object.Add(
            new CoverFlowRectDetail
            {
                m_Objs = [profilePage, storyPage],
                m_ProfileText = profile,
                m_StoryText = story,
                m_ProfileTweens = [profile.Object],
                m_StoryTweens = [story.Object],
                m_Tabs = [profileTab, storyTab],
            }
        );
        var owner = detail;
        // The lookup uses the names given to Tab above. A name changed in one place only would
        // find nothing, and the chained call would throw while the screen is being built.
        panel.Object.FindInTree("ProfileButton")!.Get<Button>()!.Clicked.Add(owner.OnClickShowProfile);
        panel.Object.FindInTree("StoryButton")!.Get<Button>()!.Clicked.Add(owner.OnClickShowStory);
        return panel;
    }

    StackLayout ProgressBlock()
    {
        ProgressBar total,
            eachOne;
        Label totalPercent,
            eachOnePercent,
            state,
            count;
        SceneObject checkButton,
            checkMark,
            complete;
        // Both bars are hidden but keep their space, so the block keeps its height when they
        // appear. The Complete row shares a Group with the check button and starts hidden.
        var block = Well(
                Row(state = Body().Named("LoadState").Fill().Align(Anchor.Left), count = Number().Named("LoadCount"))
                    .Fill(),
                total = Gauge(Palette.Gold, 24, totalPercent = Number().FontSize(TypeSize.Caption).Outlined())
                    .Fill()
                    .Named("TotalProgress")
                    .Hidden(keepSpace: true),
                eachOne = Gauge(Palette.Accent, 24, eachOnePercent = Number().FontSize(TypeSize.Caption).Outlined())
                    .Fill()
                    .Named("EachOneProgress")
                    .Hidden(keepSpace: true),
                Group(
                        Pressable(
                                "CoverWaitingCheck",
                                Row(
                                    12,
                                    Icon("ui_box", 40)
                                        .Holding(Icon("ui_box_on", 40).Named("Mark").As(out checkMark).Hidden()),
                                    Caption("cover_waiting_check")
                                ),
                                () => m_Waiting.OnClickCheck()
                            )
                            .As(out checkButton),
                        Row(
                                Icon("glyph_check", 36).Tint(Palette.Good).PopIn(),
                                Body("cover_waiting_complete").FadeIn(),
                                Spacer(),
                                SmallButton(
                                    "NextButton",
                                    "cover_waiting_next",
                                    () => m_Waiting.OnClickNext(),
                                    primary: true
                                )
                            )
                            .Fill()
                            .Named("Complete")
                            .As(out complete)
                            .Hidden()
                    )
                    .Fill()
            )
            .Pad(Space.Medium)
            .Fill()
            .Named("Progress");
        m_AssetbundleDownloadController = block.Object.Add(
            new AssetbundleDownloadController
            {
                m_TotalProgressBar = total,
                m_EachOneProgressBar = eachOne,
                m_TotalProgressBarPercent = totalPercent,
                m_EachOneProgressBarPercent = eachOnePercent,
                m_LoadState = state,
                m_LoadCount = count,
            }
        );
        // The click lambdas above read m_Waiting when pressed, since the field is not yet set
        // while the buttons are built. Passing m_Waiting.OnClickCheck directly would fail there on
        // null.
        m_Waiting = block.Object.Add(
            new CoverWaiting
            {
                m_CheckButton = checkButton,
                m_CheckMark = checkMark,
                m_Complete = complete,
                m_CompleteTweeners = [complete],
            }
        );
        return block;
    }
}
