/*
 * Builds the simulator's screen and, while doing so, fills the fields that OnClickSimulate works
 * on: the list, its scroll view, the status label and the row prefab. It therefore has to run
 * before the first press.
 */
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.DevTools;

public sealed partial class GachaSimulatorScene : ILayout
{
    public void Layout()
    {
        m_ScrollView = Scroll(Column(Space.Small).Align(Anchor.Top).Fill().As(out m_List));
        ScreenFrame(
            this,
            "Summons simulator",
            null,
            Card(
                Caption(
                    "Six elevenfold premium summons a run, on the weights of the pool. Each row gives the ids drawn, grade 5 first.",
                    wrap: true
                ),
                m_Status = Body("No runs yet").Named("Status")
            ),
            Widget.Of(m_ScrollView.Object.Parent!).FillBoth(),
            Footer(PrimaryButton("SimulateButton", "Simulate", OnClickSimulate))
        );
        // A template only: each run copies it into m_List and fills the copy.
        m_ItemPrefab = Build<GachaSimulratorItem>();
    }
}
