/*
 * Shows the progress of tables loading on a worker thread. Scene builds two roots: one holds the
 * loader and the SpeechDialog that starts it, the other this screen, which shares the loader by
 * reference. OnFrame then polls the loader and turns its state into bar and text.
 */
using Quillane.Client.Core;
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.DevTools;

/// <summary>The screen of the worker-thread loading sample: how many tables the loader has begun, and when it is done.</summary>
public sealed class SpeechDialogScreen : MonoBase, ILayout
{
    public const string SceneName = "SpeechDialog";

    public DataLoader m_Loader = null!;
    ProgressBar m_Bar = null!;
    Label m_Status = null!;

    /// <summary>
    /// The divisor of the progress, summed from both catalogues at each read.
    /// </summary>
    static int TableCount => TableCatalogue.Downloaded.Count + TableCatalogue.BuiltIn.Count;

    /// <summary>The sample with its loader, and this screen over them.</summary>
    public static IEnumerable<SceneObject> Scene()
    {
        var root = new SceneObject(SceneName);
        var loader = root.Add<BuiltTableThreadLoader>();
        root.Add(new SpeechDialog { m_DataThreadLoader = loader });
        var screen = Build(new SpeechDialogScreen { m_Loader = loader }, SceneName + "Screen");
        return [root, screen.Object];
    }

    public void Layout() =>
        ScreenFrame(
            this,
            "Tables on a worker thread",
            null,
            Card(
                Caption(
                    "The tables load on a worker thread while this screen goes on drawing; the bar counts the tables begun.",
                    wrap: true
                ),
                StatRow("Tables", m_Bar = Gauge().Fill()),
                m_Status = Body().Named("Status")
            )
        );

    protected override void OnFrame()
    {
        base.OnFrame();
        // Failure is tested first, so an error wins over the done and loading texts. Until the
        // loader is initialised no branch runs and the widgets stay as laid out.
        if (m_Loader.Failure is { } failure)
            m_Status.Text = $"[FF5D73]{failure.Message}[-]";
        else if (m_Loader.IsDone)
            (m_Bar.Value, m_Status.Text) = (1, $"{TableCount} tables loaded");
        else if (m_Loader.Initalized)
        {
            // The cast keeps the fraction: 30 begun of 120 gives 0.25, where integer division
            // would give 0.
            int begun = m_Loader.ProcessingSequence;
            (m_Bar.Value, m_Status.Text) = ((float)begun / TableCount, $"Loading: {begun} of {TableCount}");
        }
    }
}
