/*
 * Runs the popups around the mileage boxes: a help list, a claim question and a view of what was
 * opened. The first two share a base whose MilestoneRows creates the rows during Layout and whose
 * Display later fills them from MileageData. The claim popup gets a milestone id and a callback
 * through Show, sends the request on OK, and after success runs the callback, hides itself and
 * opens the item popup for the same id. The ids travel in static fields, so they must be set
 * before the scene is shown.
 */
using Quillane.Client.Core;
using Quillane.Client.Net;
using Quillane.Client.Theme;
using Quillane.Client.UI;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Gacha;

/// <summary>The two rewards of one mileage box, as cards.</summary>
public sealed class RewardCardArray
{
    public List<RewardCard> Cards = [];
}

/// <summary>The list of the three mileage boxes with their rewards, shared by the help and the claim popups.</summary>
public abstract class SummonsPopupMileage : AdditiveScene
{
    /// <summary>
    /// Both lists are filled by MilestoneRows in row order, and Display reads them by the index of
    /// SummonsMileage.Milestones. Layout must therefore run before OnStart.
    /// </summary>
    protected List<RewardCardArray> m_Cards = [];
    protected List<Label> m_Descriptions = [];
    protected EventCamera m_Camera = null!;

    public override string AdditiveName => "";

    protected override void OnStart()
    {
        base.OnStart();
        m_Camera.Enabled = true;
        Display();
    }

    public void Display()
    {
        for (var i = 0; i < SummonsMileage.Max; i++)
        {
            var id = SummonsMileage.Milestones[i];
            // A missing row gives empty arrays here, and ElementAtOrDefault then yields 0 for item
            // and count instead of throwing.
            var (items, counts) = (FindIDs(id), FindQuantity(id));
            for (var k = 0; k < m_Cards[i].Cards.Count && k < 2; k++)
                m_Cards[i].Cards[k].UpdateInformation(items.ElementAtOrDefault(k), counts.ElementAtOrDefault(k));
            m_Descriptions[i].Text = FindDescription(id);
        }
    }

    public static int[] FindIDs(int id) => DataStorage.Find<MileageData>(id)?.ItemID ?? [];

    public static int[] FindQuantity(int id) => DataStorage.Find<MileageData>(id)?.Quantity ?? [];

    public static string FindDescription(int id) =>
        DataStorage.Find<MileageData>(id) is { ID: > 0 } row ? row.Description.FindDescription() : "";

    /// <summary>The three rows of boxes with their two cards each.</summary>
    protected Piece MilestoneRows(List<SceneObject>? blinds = null) =>
        Column(
            Space.Small,
            Repeat(
                SummonsMileage.Max,
                i =>
                {
                    var cards = new RewardCardArray { Cards = [RewardCard.Make(96), RewardCard.Make(96)] };
                    m_Cards.Add(cards);
                    Label text;
                    var row = ListRow(
                            Icon("chest", 64),
                            Lines(Heading(BoxNames[i]), text = Caption().Wrapped(2)).Fill(),
                            Row(Space.Small, cards.Cards[0], cards.Cards[1])
                        )
                        .Named($"Milestone{i + 1}");
                    m_Descriptions.Add(text);
                    // Only the claim popup passes a list; the help popup's rows get no shade.
                    if (blinds is not null)
                        row.Holding(Shade().Named("Blind").Do(shade => blinds.Add(shade.Object)));
                    return row;
                }
            )
        );

    static readonly string[] BoxNames = ["ui_mileage_box_name_1", "ui_mileage_box_name_2", "ui_mileage_box_name_3"];
}

/// <summary>Lists the mileage boxes and what they hold.</summary>
public sealed class SummonsPopupMileageHelp : SummonsPopupMileage, ILayout
{
    public const string SceneName = "SummonsPopupMileageHelp";

    public override string AdditiveName => SceneName;

    public static void Show() => Show(SceneName);

    public void OnClickButton() => Hide(SceneName);

    public void Layout() =>
        PopupFrame(
            this,
            out m_Camera,
            "ui_mileage_help_title",
            Paragraph("ui_mileage_help_1").Align(Anchor.Center),
            MilestoneRows(),
            Footer(PrimaryButton("OKButton", "ui_ok", OnClickButton, backKey: true))
        );
}

/// <summary>Asks before the reached box is opened, and mails its rewards through the server.</summary>
public sealed class SummonsPopupMileageReward : SummonsPopupMileage, ILayout
{
    public const string SceneName = "SummonsPopupMileageReward";

    static int m_ID;
    static Action? m_Action;

    /// <summary>
    /// The starting id 1 is no milestone; FindCurrentStep maps it to step 1.
    /// </summary>
    static SummonsPopupMileageReward() => Runtime.Defaults(() => (m_ID, m_Action) = (1, null));

    readonly List<SceneObject> m_Blinds = [];
    Label m_QuestionText = null!;

    public override string AdditiveName => SceneName;

    public static void Show(int id, Action? action)
    {
        (m_ID, m_Action) = (id, action);
        Show(SceneName);
    }

    public void Layout() =>
        PopupFrame(
            this,
            out m_Camera,
            "ui_mileage_reward_title",
            MilestoneRows(m_Blinds),
            m_QuestionText = Body().Wrapped(2),
            Footer(
                SecondaryButton("CancelButton", "ui_cancel", OnClickButtonCancel, backKey: true),
                PrimaryButton("OKButton", "ui_mileage_open", OnClickButtonOK)
            )
        );

    /// <summary>
    /// Gives the box's place counted from 1, in the order of SummonsMileage.Milestones; 11001 and
    /// any unknown id fall to 1. A changed milestone id must be changed here too, or its box is
    /// taken for the first.
    /// </summary>
    public static int FindCurrentStep() =>
        m_ID switch
        {
            21001 => 3,
            11002 => 2,
            _ => 1,
        };

    public void DisplayStep()
    {
        // Shades each row but the chosen one. For id 11002 the step is 2, so m_Blinds[1] is turned
        // off and rows 0 and 2 stay shaded; the question text gets the 2 as well.
        var step = FindCurrentStep();
        foreach (var blind in m_Blinds)
            blind.Active = true;
        m_Blinds[step - 1].Active = false;
        m_QuestionText.Text = string.Format(
            System.Globalization.CultureInfo.InvariantCulture,
            "ui_mileage_help_4".FindDescription(),
            step
        );
    }

    public void OnClickButtonOK()
    {
        SimpleLoading.Show();
        // The request carries no milestone id; m_ID only steers what this client shows. On failure
        // the callback just reports it and leaves the popup open.
        Networker.Do.SummonsMileageReward(
            (ok, values, response) =>
            {
                SimpleLoading.Hide();
                if (!ok)
                {
                    Replies.ShowFailure(response, "summons mileage reward request is failure.");
                    return;
                }
                ShowResult(values);
            }
        );
    }

    public void ShowResult(List<int> values)
    {
        // The shop passes SummonsMileage.Init here, which redraws the bar and boxes.
        m_Action?.Invoke();
        // The third value is the new mail count; a shorter list leaves the count as it is.
        if (values.Count > 2)
            Lobby.TopMainMenu.Instance?.MailCount = values[2];
        // Copied because the lambda runs 0.1 seconds later, and another Show could change the
        // static m_ID before that.
        var id = m_ID;
        MonoManager.Instance.Action(0.1f, () => SummonsPopupMileageItem.Show(id));
        Hide(SceneName);
    }

    public void OnClickButtonCancel() => Hide(SceneName);

    protected override void OnStart()
    {
        // The base fills the rows first; DisplayStep then sets the blinds and the question, which
        // only this popup has.
        base.OnStart();
        DisplayStep();
    }
}

/// <summary>Shows what the opened box held; the rewards wait in the mailbox.</summary>
public sealed class SummonsPopupMileageItem : AdditiveScene, ILayout
{
    public const string SceneName = "SummonsPopupMileageItem";

    static int m_ID;

    static SummonsPopupMileageItem() => Runtime.Defaults(() => m_ID = default);

    /// <summary>
    /// Both the number of cards Layout creates and the number Display fills, so the index stays
    /// within m_Cards.
    /// </summary>
    const int m_Max = 2;
    readonly List<RewardCard> m_Cards = [];
    EventCamera m_Camera = null!;

    public override string AdditiveName => SceneName;

    public static void Show(int id)
    {
        m_ID = id;
        Show(SceneName);
    }

    public void Layout() =>
        PopupFrame(
            this,
            out m_Camera,
            "ui_mileage_item_title",
            Row(Space.Large, Repeat(m_Max, _ => RewardCard.Make(144).Do(m_Cards.Add))),
            Caption("ui_mileage_item_mail").Wrapped(2).Align(Anchor.Center),
            Footer(PrimaryButton("OKButton", "ui_ok", OnClickButton, backKey: true))
        );

    public void Display()
    {
        // Without a row the cards keep the state Layout gave them. A row with one reward gives the
        // second card item 0 and count 0.
        if (DataStorage.Find<MileageData>(m_ID) is not { ID: > 0 } row)
            return;
        for (var k = 0; k < m_Max; k++)
            m_Cards[k].UpdateInformation(row.ItemID.ElementAtOrDefault(k), row.Quantity.ElementAtOrDefault(k));
    }

    public void OnClickButton() => Hide(SceneName);

    protected override void OnStart()
    {
        base.OnStart();
        m_Camera.Enabled = true;
        Display();
    }
}
