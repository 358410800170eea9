/*
 * Builds the sample's screen with a loading dialog over it. The dialog carries its own table
 * loader, and RaidOccurSampleTable deactivates it once the tables are ready, which uncovers the
 * Occur button.
 */
using LoveMode.Debug;
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.DevTools;

public sealed partial class RaidOccurSample : ILayout
{
    /// <summary>The first of the shared bosses, with a discovery animation of its own.</summary>
    const int SharedBoss = 11;

    public void Layout()
    {
        // Replaces the field's default of 101 before the card reads it, so the number shown is the
        // raid that OnClickOccur announces.
        RaidID = SharedBoss;
        var frame = ScreenFrame(
            this,
            "Raid occurrence",
            null,
            Card(
                Caption(
                    "The popup that announces a raid boss when a story win finds one, opened here without a battle.",
                    wrap: true
                ),
                StatRow("Raid", Number($"{RaidID}"))
            ),
            Spacer(),
            Footer(PrimaryButton("OccurButton", "Occur", OnClickOccur))
        );
        frame.Root.Holding(Loading());
    }

    static Widget Loading()
    {
        var table = new RaidOccurSampleTable();
        var cover = Dialog(Heading("Loading tables"), table.m_ProgressBar = Gauge()).Named("Loading");
        // The loader and the gauge are both set before the table joins the cover, because its
        // routines use them without a null check.
        table.m_DataLoader = cover.Object.Add<BuiltTableLoader>();
        cover.Object.Add(table);
        return cover;
    }
}
