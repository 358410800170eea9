/*
 * Builds the dialogue sample's screen and fills the loader, bar, label and first line that the
 * other half of the class uses from OnStart on.
 */
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.DevTools;

public sealed partial class DialogRenewal : ILayout
{
    /// <summary>The first line of 1-1's story.</summary>
    const int FirstLine = 10101;

    Label m_Status = null!;

    public void Layout()
    {
        StartDialogID = FirstLine;
        m_DataLoader = Object.Add<BuiltTableLoader>();
        ScreenFrame(
            this,
            "Dialogue renewal",
            null,
            Card(
                Caption(
                    $"Once the tables are in, the button at the top left plays the story dialogue from line {StartDialogID}; it does nothing while one plays.",
                    wrap: true
                ),
                StatRow("Tables", m_ProgressBar = Gauge().Fill()),
                m_Status = Body("Loading the tables").Named("Status")
            )
        );
    }
}
