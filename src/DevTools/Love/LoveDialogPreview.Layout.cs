using Quillane.Client.Core;
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace LoveMode.Debug;

public sealed partial class LoveDialogPreview : ILayout
{
    /// <summary>Our talks' ids start at 1101, above every attraction id.</summary>
    const int FirstDialogId = 1000;

    /// <summary>The illustration is drawn at this share of its size in its corner of the screen.</summary>
    const float IllustrationScale = 0.19f;

    const string FaceFolder = "FaceSheets";
    const float AnswerHeight = 128;
    const float HalfWidth = 332;

    public void Layout()
    {
        DivideDialogID = FirstDialogId;
        m_FacePath = PrefsStore.GetString(FacePathKey, Path.Combine(App.DataFolder, FaceFolder));
        m_SpineRoot = new SceneObject("SpineRoot") { LocalScale = new(IllustrationScale) };
        var frame = ScreenFrame(
            this,
            "Love dialogue preview",
            null,
            Card(
                Row(
                    Blank(180, 240).Holding(m_SpineRoot).OnClick(OnClickZedazar).Named("Zedazar"),
                    Lines(
                            Row(
                                Space.Small,
                                CardFrame(64, 64, m_Icon = Icon(size: 52)),
                                m_ZedazarNameText = Heading().Fill().Named("ZedazarName")
                            ),
                            m_LevelRangeText = Caption(),
                            StatRow("Set", m_IndexTotalText = Number(), m_GaugeTotal = Gauge().Width(200)),
                            StatRow("Talk", m_IndexEachText = Number(), m_GaugeEach = Gauge(Palette.Gold).Width(200)),
                            m_AttractDialogSet = Caption().Named("DialogSet")
                        )
                        .Fill()
                )
            ),
            m_DialogInfoScroll = List("Lines").FillHeight(),
            Column(Space.Small, Repeat(3, i => Answer(i))),
            Column(
                Space.Small,
                Row(
                    Space.Small,
                    StepButton("Prev", "glyph_left", previous: true),
                    StepButton("Next", "glyph_right", previous: false),
                    SmallButton("JumpLevelButton", "Next set", OnClickJumpLevel).Fill(),
                    SmallButton("FaceButton", "Face sheet", OnClickShowFace).Fill()
                ),
                Row(
                    Space.Small,
                    SmallButton("IdButton", "Go to ID", ShowPopup).Fill(),
                    SmallButton("HeroinesButton", "Heroines", ShowPopupCardList).Fill()
                )
            )
        );
        frame.Root.Holding(
            m_SelectPopup = Dialog(
                    Heading("Go to ID"),
                    Caption("An attraction id, a dialogue id or part of a heroine's name", wrap: true),
                    m_Input = InputField("IdInput", "ID or name", onSubmit: OnClickSummit),
                    Footer(
                        SecondaryButton("CancelButton", "Cancel", OnClickCancel),
                        PrimaryButton("SubmitButton", "Show", OnClickSummit)
                    )
                )
                .Hidden(),
            CardList().Hidden(),
            Loading()
        );
    }

    Button StepButton(string name, string glyph, bool previous)
    {
        var button = IconButton(name, glyph, () => OnClickStep(previous));
        return button.OnPress(() => OnPress(button.Object)).OnRelease(OnRelease);
    }

    /// <summary>An answer of the choice beside the lines it leads to.</summary>
    StackLayout Answer(int index)
    {
        var choice = Build<LoveDialogPreviewItem>();
        choice.Object.Name = $"Choice{index}";
        m_Choices = [.. m_Choices, choice];
        var next = List($"Next{index}");
        m_NextDialogInfosScroll = [.. m_NextDialogInfosScroll, next];
        return Row(Space.Small, choice.Width(HalfWidth), next.Width(HalfWidth)).Fill().Height(AnswerHeight);
    }

    LoveDialogPreviewScroll List(string name)
    {
        var view = Scroll(Column(Space.Small).Align(Anchor.Top).Fill().As(out SceneObject grid));
        var holder = view.Object.Parent!;
        holder.Name = name;
        return holder.Add(
            new LoveDialogPreviewScroll
            {
                m_ItemPrefab = Build<LoveDialogPreviewItem>(),
                m_ScrollView = view,
                m_Grid = Widget.Of(grid),
            }
        );
    }

    Widget CardList()
    {
        var view = Scroll(Grid(3).Cells(176, 200).Centered().As(out SceneObject grid)).Height(720);
        var dialog = Dialog(
                Heading("Heroines"),
                Widget.Of(view.Object.Parent!),
                Footer(SecondaryButton("CloseButton", "Close", OnClickCancel))
            )
            .Named("CardList");
        m_CardList = dialog.Object.Add(
            new LoveDialogPreviewCardList
            {
                m_ScrollView = view,
                m_Grid = Widget.Of(grid),
                m_Prefab = Build<LoveDialogPreviewCard>(),
            }
        );
        return dialog;
    }

    /// <summary>The cover over the screen while the tables load.</summary>
    Widget Loading()
    {
        var table = new LoveDialogPreviewTable { m_Preview = this };
        var cover = Dialog(Heading("Loading tables"), table.m_ProgressBar = Gauge()).Named("Loading");
        table.m_DataLoader = cover.Object.Add<LoveDialogTable>();
        cover.Object.Add(table);
        return cover;
    }
}
