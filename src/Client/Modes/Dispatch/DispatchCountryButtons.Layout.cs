/*
 * Builds one button per country, handing each the same clock, and lists their effects in the same
 * order, so that m_ButtonEffects[i] belongs to m_Buttons[i].
 */
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Modes;

public sealed partial class DispatchCountryButtons : ILayout
{
    public DispatchTime m_DispatchTime = null!;

    public void Layout()
    {
        m_Buttons = Repeat(
            DispatchDefine.CountryCount,
            _ => Build(new DispatchCountryButton { m_DispatchTime = m_DispatchTime })
        );
        m_ButtonEffects = [.. m_Buttons.Select(button => button.m_Effect)];
        this.Holding(Row(6, [.. m_Buttons.Select(button => (Piece)button)]).Named("CountryButtons"));
    }
}
