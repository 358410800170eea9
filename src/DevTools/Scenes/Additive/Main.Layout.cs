/*
 * Lays out the stacking sample's screen, with buttons that call the handlers in the other half of
 * the class and a log below them.
 */
using Quillane.Client.Theme;
using Quillane.DevTools;
using static Quillane.Client.Theme.Kit;

public sealed partial class Main : ILayout
{
    public void Layout()
    {
        ScreenFrame(
            this,
            "Popup stacking",
            null,
            Card(
                Caption(
                    "Two popups that stack over this screen. The first can open the second above itself; a popup that is already open is refused.",
                    wrap: true
                ),
                Row(SmallButton("ClickButton", "Click", OnClick), Spacer())
            ),
            Section("Log"),
            TextLog(out TextList lines).FillBoth(),
            Footer(
                SecondaryButton("OpenAdd1Button", "Open Add1", OnOpenAdd1),
                SecondaryButton("OpenAdd2Button", "Open Add2", OnOpenAdd2)
            )
        );
        // TextLog assigns lines while the arguments of ScreenFrame are evaluated, so the view can
        // be added only after that call.
        Object.Add(new LogView { m_Lines = lines });
    }
}
