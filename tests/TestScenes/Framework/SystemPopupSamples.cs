/*
 * Puts each popup behind a button on a single screen, and feeds it from the client's shared data,
 * a server query or fixed sample values. Popups that take their input from static members have
 * these set before Show; others receive a callback directly. Callbacks that report back add a word
 * to the label under the grid, so a tester can see that the answer arrived.
 */
using Quillane.Client.BattleUI;
using Quillane.Client.Characters;
using Quillane.Client.Core;
using Quillane.Client.Items;
using Quillane.Client.Lobby;
using Quillane.Client.Net;
using Quillane.Client.UI;
using QuillaneGames.DataSet;

namespace Quillane.TestScenes;

/// <summary>A screen whose buttons open the web, notice, system and filter popups, fed by the local server.</summary>
public sealed class SystemPopupSamples : GameArea
{
    const string Home = "SystemPopupSamples";

    public override void Register() => Layouts.Register<HomeScene>(Home);

    sealed class HomeScene : CommonScene, ILayout
    {
        /// <summary>
        /// Filled in by Layout and written to by the popups' callbacks, directly or through Note.
        /// It is only ever appended to, so it reads as a log of the answers.
        /// </summary>
        Label m_Answers = null!;

        public void Layout() =>
            ScreenFrame(
                this,
                "System popups",
                null,
                Grid(
                    2,
                    Opener(
                        "Web page",
                        () => CommonWebviewPopupScene.ShowURL("webview_notice".FindDescription(eStringType.URL))
                    ),
                    Opener("Web check", ShowCheckedPage),
                    Opener("Notices", ShowNotices),
                    Opener("Events", ShowEvents),
                    Opener("Quit", AskToQuit),
                    Opener("Survey", QuestionnairePopupScene.Show),
                    Opener("Errors", ShowErrors),
                    Opener(
                        "Review",
                        () => CommonLinkPopupScene.Show(eCommonLinkPopupType.UserLevelup6StoreReviewGoogle)
                    ),
                    Opener("Heroines", FilterHeroines),
                    Opener("Gear", FilterGear),
                    Opener("Stigmas", FilterStigmas),
                    Opener("Episode", ShowEpisodeCard),
                    Opener("Help pages", () => HelpTutorialPopupScene.Show(604)),
                    Opener("No pages", () => HelpTutorialPopupScene.Show(0)),
                    Opener("Summon", ShowSummon),
                    Opener("Level up", ShowLevelUp),
                    Opener(
                        "Reward pair",
                        () =>
                            CommonRewardPopupScene.Show(
                                new()
                                {
                                    Title = "Weekly bonus",
                                    Description = "For seven days in a row.",
                                    ItemIDs = [1010, 1002],
                                    ItemCounts = [2, 50],
                                }
                            )
                    )
                ),
                m_Answers = Body("Answers:")
            );

        static Button Opener(string text, Action open) => SecondaryButton(text, text, open).Width(320);

        /// <summary>
        /// Passes the level before the present one, so a player at level 30 opens the popup with
        /// 29. The stored level itself is not changed.
        /// </summary>
        void ShowLevelUp()
        {
            LevelUpPopupScene.OnClickOK = () => m_Answers.Text += " level";
            LevelUpPopupScene.Show(Networker.Data.Find(DataKeys.UserLevel) - 1);
        }

        /// <summary>
        /// The character, her grade and the mail's id travel through static members, so all three
        /// are set before Show. The callback receives an id from the popup and writes it to the
        /// label, where it can be compared with the 77 set here.
        /// </summary>
        void ShowSummon()
        {
            (CharacterSummonPopupScene.CharacterID, CharacterSummonPopupScene.CharacterGrade) = (10021, 3);
            CharacterSummonPopupScene.MailUid = 77;
            CharacterSummonPopupScene.Show(uid => m_Answers.Text += $" mail {uid}");
        }

        /// <summary>The prepared account has already kept this page away for today.</summary>
        static void ShowCheckedPage()
        {
            // The key removed is the one that the popup is then opened with, so the removal has to
            // come first and both names must stay equal.
            PrefsStore.DeleteKey("webview_notice");
            CommonWebviewCheckPopupScene.ShowURLKey("webview_notice");
        }

        /// <summary>
        /// The popup opens from the reply, once the query has ended, with the busy indicator
        /// covering the wait. Both results of the reply are ignored, so a failed query also hides
        /// the indicator and opens the popup, with whatever notices are stored.
        /// </summary>
        static void ShowNotices()
        {
            SimpleLoading.Show();
            Networker.Do.ListupNoticeQuery(
                (_, _) =>
                {
                    SimpleLoading.Hide();
                    NoticeInformationPopupScene.Show();
                }
            );
        }

        /// <summary>
        /// Follows the same course as ShowNotices with the event query: the indicator is hidden
        /// before the popup opens, whether the query succeeded or not.
        /// </summary>
        static void ShowEvents()
        {
            SimpleLoading.Show();
            Networker.Do.ListupEventQuery(
                (_, _) =>
                {
                    SimpleLoading.Hide();
                    EventInformationPopupScene.Show();
                }
            );
        }

        static void ShowErrors()
        {
            // Logged before the messages are read, to have a fresh warning in the log when the
            // popup opens.
            Debug.LogWarning("The deck has a free slot.");
            ErrorReportPopupScene.OnClickClear = () => SystemInfoDisplayer.Instance?.ClearErrorMessage();
            // Without a displayer instance the popup is given null for its messages, and clearing
            // does nothing.
            ErrorReportPopupScene.Show(SystemInfoDisplayer.Instance?.ErrorMessages);
        }

        void AskToQuit()
        {
            // Only the refusal is reported to the label; no handler for agreeing is set here.
            GameClosePopupScene.OnClickCancel = () => Note("stayed");
            GameClosePopupScene.Show();
        }

        /// <summary>
        /// The three filter methods differ in their item type and in the key, made from the scene's
        /// name: here "SystemPopupSamplesHeroines". Separate keys keep the filters apart from each
        /// other. The callback gets the items that passed the filter, and only their number is
        /// noted. A player without data gives an empty list, not an error.
        /// </summary>
        void FilterHeroines() =>
            CharacterArrangePopupScene.Display(
                Home + "Heroines",
                [.. Networker.Data.FindOrEmpty(DataKeys.Characters).Select(packet => new CharacterInformation(packet))],
                kept => Note($"{kept.Length} heroines"),
                null
            );

        /// <summary>
        /// Wraps the stored packets anew at each opening, so the popup works on the equipment held
        /// at that moment.
        /// </summary>
        void FilterGear() =>
            EquipmentArrangePopupScene.Display(
                Home + "Gear",
                [.. Networker.Data.FindOrEmpty(DataKeys.Equipments).Select(packet => new EquipmentInformation(packet))],
                kept => Note($"{kept.Length} gear"),
                null
            );

        void FilterStigmas() =>
            StigmaArrangePopupScene.Display(
                Home + "Stigmas",
                [.. Networker.Data.FindOrEmpty(DataKeys.Stigmas).Select(packet => new StigmaInformation(packet))],
                kept => Note($"{kept.Length} stigmas"),
                null
            );

        /// <summary>
        /// Copies the card's template under this scene's object and fills in the copy, so the
        /// loaded template keeps its own texts. The template must exist and carry both the
        /// displayer and its closing tween, since nothing here handles their absence.
        /// </summary>
        void ShowEpisodeCard()
        {
            var card = Resources
                .Load<SceneObject>(EpisodeDisplayer.TemplatePath)!
                .Copy(Object)
                .Get<EpisodeDisplayer>()!;
            card.Title = "The Harbour Falls";
            card.Number = string.Format("Episode.{0}", 3);
            // Reports the end of the card's animation, so the note appears without the player
            // answering anything.
            card.FinishTween!.Finished.Add(() => Note("episode over"));
        }

        void Note(string answer) => m_Answers.Text += $" {answer}";
    }
}
