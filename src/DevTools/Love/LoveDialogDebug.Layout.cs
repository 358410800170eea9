using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.DevTools;

public sealed partial class LoveDialogDebug : ILayout
{
    /// <summary>Corvanthea's talks.</summary>
    const int FirstHeroine = 1;

    public void Layout()
    {
        AttractID = FirstHeroine;
        m_DataLoader = Object.Add<QuillaneGames.DataSet.LoveDialogTable>();
        ScreenFrame(
            this,
            "Love dialogue debug",
            null,
            Card(
                StatRow("Tables", m_ProgressBar = Gauge().Fill()),
                StatRow("Dialogues", m_DialogProgressBar = Gauge(Palette.Accent).Fill()),
                StatRow("Position", m_CurrentIndex = Number())
            ),
            Section("Line"),
            Well(m_DialogText = Paragraph().Named("DialogText")).MinSize(0, 200),
            Section("Answer"),
            Well(m_ChoiceText = Paragraph().Tint(Palette.Gold).Named("ChoiceText")).MinSize(0, 120),
            Spacer(),
            m_Debug = Body(wrap: true).Named("Debug")
        );
    }
}
