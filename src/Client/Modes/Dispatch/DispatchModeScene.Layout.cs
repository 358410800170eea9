/*
 * Builds the dispatch screen: first the countdown component and the child widgets, then the frame
 * that lays them out. The globe, gauge and alarm share one overlaid group, with the countries,
 * cities, detail and buttons following it.
 */
using Quillane.Client.Lobby;
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Modes;

public sealed partial class DispatchModeScene : ILayout
{
    public void Layout()
    {
        // Comes first because the country buttons, the cities and the action buttons are each
        // given this same instance as they are built; created later, it would reach them as null.
        m_DispatchTime = Object.Add(new DispatchTime());
        m_Globe = Build<DispatchGlobe>();
        m_Mileage = Build<DispatchMileage>();
        m_Alarm = Build<DispatchAlarm>();
        m_CountryButtons = Build(new DispatchCountryButtons { m_DispatchTime = m_DispatchTime });
        m_City = Build(new DispatchCity { m_DispatchTime = m_DispatchTime });
        m_CityDetail = Build<DispatchCityDetail>();
        m_Buttons = Build(new DispatchButtons { m_DispatchTime = m_DispatchTime });
        ScreenFrame(
                this,
                "ui_dispatch",
                OnClickBack,
                Group(
                        m_Globe,
                        Widget.Of(m_Mileage.Object).Pin(Anchor.TopRight, 0, 0),
                        // Low on the globe, clear of the supply gauge in its corner.
                        Widget.Of(m_Alarm.Object).Pin(Anchor.Bottom, 0, 8)
                    )
                    .Size(672, DispatchGlobe.Size + 8),
                m_CountryButtons,
                m_City,
                m_CityDetail,
                m_Buttons
            )
            .WithTools(IconButton("HomeButton", "glyph_home", OnClickHome))
            .Do(frame => frame.Backdrop.Texture = TextureLookup("Backdrops/command"))
            .WithResourceBar()
            .WithBackKey(out var backKey)
            .Do(frame => frame.Root.Named("SceneBase"));
        // The binding exists only once the chain above has run, since WithBackKey hands it out
        // there.
        m_CloseSceneKeyBinding = backKey;
    }
}
