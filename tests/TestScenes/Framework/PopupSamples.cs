/*
 * Registers two screens: one with a grid of buttons for popups, notices and loading displays, and
 * one that serves as the far end of a journey. Popups that return an answer report it through
 * Note, which adds a word to the label under the grid. Popup handlers and loading settings are
 * static or stored data, so each method sets them before the call that shows the result.
 */
using Quillane.Client.Core;
using Quillane.Client.UI;
using QuillaneGames.DataSet;

namespace Quillane.TestScenes;

/// <summary>A screen whose buttons open each common popup, and a second screen to travel to.</summary>
public sealed class PopupSamples : GameArea
{
    const string Home = "PopupSamples";
    const string Away = "PopupSamplesAway";
    const string Rules =
        "Each side acts in turn. [38D6FF]Tap a heroine[-] to queue her skill, and tap an enemy to make it the target.\n\n"
        + "Every hit fills your Limiter's gauge. Spend it to lock enemies or to attack together.";

    public override void Register()
    {
        Layouts.Register<HomeScene>(Home);
        Layouts.Register<AwayScene>(Away);
    }

    sealed class HomeScene : CommonScene, ILayout
    {
        /// <summary>
        /// Assigned at the end of Layout, after the buttons; that is early enough, since the
        /// handlers read it only when a popup is answered.
        /// </summary>
        Label m_Answers = null!;

        public void Layout() =>
            ScreenFrame(
                this,
                "Popups",
                null,
                Grid(
                    2,
                    Opener("Message", () => CommonPopupScene.DisplaySingleMessagePopup("Your squad is ready.")),
                    Opener("Question", AskWithHelp),
                    Opener(
                        "Long text",
                        () =>
                            CommonBigPopupScene.DisplaySingleMessagePopup(
                                "How to fight",
                                string.Join("\n\n", Enumerable.Repeat(Rules, 4))
                            )
                    ),
                    Opener(
                        "Warning",
                        () =>
                            CautionPopupScene.DisplayMessagePopup(
                                "This heroine is in a deck. Selling her cannot be undone.",
                                () => Note("warned")
                            )
                    ),
                    Opener(
                        "Slots",
                        () => DevelopExtensions.DisplayServerErrorMessage("server_error_lack_slot_character")
                    ),
                    Opener(
                        "Toast",
                        () =>
                            Notice.DisplayMessage(
                                "The deck has been saved. Its heroines will defend you in the arena from now on."
                            )
                    ),
                    Opener("Busy", BeBusy),
                    Opener("Nowhere", () => SceneLoader.LoadLevel("NoSuchScene")),
                    Opener("Tip", () => Travel(eLoadingType.Tip, 1, "Thumbnails/city")),
                    Opener("Portrait", () => Travel(eLoadingType.Character, 2, "EpisodeCharacterImage/figure_jorra")),
                    Opener("Puzzle", Shatter),
                    Opener("Code", CommonCouponPopupScene.DisplayPopup)
                ),
                m_Answers = Body("Answers:")
            );

        /// <summary>
        /// The text serves as both the button's name and its caption, so texts within the grid
        /// should stay distinct.
        /// </summary>
        static Button Opener(string text, Action open) => SecondaryButton(text, text, open).Width(320);

        /// <summary>
        /// Nothing is really awaited: the indicator is taken down by a timer after 1.5 seconds.
        /// </summary>
        static void BeBusy()
        {
            SimpleLoading.Show();
            MonoManager.Instance.Action(1.5f, SimpleLoading.Hide);
        }

        /// <summary>
        /// Stores a loading row for the way from Home to Away and then loads Away, so the row has
        /// to be in place first. NextScene and the loaded level name the same scene and must change
        /// together. "Tip" passes cover 1 and "Portrait" cover 2, each with its own kind and
        /// picture.
        /// </summary>
        static void Travel(eLoadingType kind, int cover, string picture)
        {
            DataStorage.Store.Set(
                new LoadingData
                {
                    ID = 1,
                    CurrentScene = Home,
                    NextScene = Away,
                    DelayTime = 1.5f,
                    LoadingKinds = (int)kind,
                    PuzzleLoading = cover,
                    Illust = picture,
                    Dialogue = "Tap an enemy to make it the target of your next attacks.",
                }
            );
            SceneLoader.LoadLevel(Away);
        }

        static void Shatter()
        {
            // The inner assignment sets the static LoadingDataId and yields 1 for the row's ID as
            // well, so the loading scene's chosen id and the stored row cannot differ.
            DataStorage.Store.Set(new LoadingData { ID = LoadingScene.LoadingDataId = 1, PuzzleLoading = 3 });
            // The picture is taken before Show, so that it holds the popup screen and not the
            // puzzle itself. Hide follows one second later.
            PuzzleLoadingScene.MirrorTexture = ScreenSnapshot.Action();
            PuzzleLoadingScene.Show();
            MonoManager.Instance.Action(1, PuzzleLoadingScene.Hide);
        }

        /// <summary>
        /// Displays the question and then the help popup straight away, without waiting for an
        /// answer, to have two popups open in one go. Each has its own handlers, so the label tells
        /// which was answered: closing the help and then agreeing gives "Answers: read yes".
        /// </summary>
        void AskWithHelp()
        {
            CommonPopupScene.OnClickOK = () => Note("yes");
            CommonPopupScene.OnClickCancel = () => Note("no");
            // Set before the display call like the handlers, because the message is the only
            // argument that the call takes.
            CommonPopupScene.YesButtonText = "Retreat";
            CommonPopupScene.DisplayMultiMessagePopup("Leave the battle? The energy that you spent is not returned.");
            HelpPopupScene.OnClickOK = () => Note("read");
            HelpPopupScene.DisplayMessagePopup(Rules);
        }

        /// <summary>
        /// Appends instead of replacing, so the label keeps the order in which the popups were
        /// answered.
        /// </summary>
        void Note(string answer) => m_Answers.Text += $" {answer}";
    }

    sealed class AwayScene : CommonScene, ILayout
    {
        /// <summary>
        /// The way back goes through the loader's previous level, not a fixed name, so this screen
        /// does not depend on where the journey began.
        /// </summary>
        public void Layout() =>
            ScreenFrame(this, "Arrived", () => SceneLoader.LoadPrevLevel(), EmptyState("Nothing to do here."));
    }
}
