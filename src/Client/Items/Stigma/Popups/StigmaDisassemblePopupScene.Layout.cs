namespace Quillane.Client.Items;

public sealed partial class StigmaDisassemblePopupScene : ILayout
{
    const int MostMaterials = 8;

    EventCamera m_Camera = null!;
    GradeItemCard[] m_Cards = [];
    Label[] m_Counts = [];

    public void Layout()
    {
        m_Cards = Repeat(MostMaterials, _ => Build<GradeItemCard>());
        m_Counts = Repeat(MostMaterials, i => Number("").Named($"Count{i}"));
        PopupFrame(
            this,
            out m_Camera,
            "ui_disassemble_result",
            Grid(4, Repeat(MostMaterials, i => Column(Space.Tiny, m_Cards[i], m_Counts[i]))),
            Footer(PrimaryButton("OKButton", "ui_ok", OnClickOKButton, backKey: true))
        );
    }
}
