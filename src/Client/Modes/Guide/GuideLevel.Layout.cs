using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Modes;

public sealed partial class GuideLevel : ILayout
{
    /// <summary>The tier buttons, which the guide shows only as far as its tiers are open.</summary>
    public SceneObject[] m_LevelButtons = [];

    public void Layout()
    {
        string[] names = ["guide_tier_basic", "guide_tier_middle", "guide_tier_high"];
        Action[] taps = [OnClickLevel0, OnClickLevel1, OnClickLevel2];
        m_SelectObjs = [];
        m_BlindObjs = [];
        var buttons = new SceneObject[3];
        for (int i = 0; i < 3; i++)
        {
            // The chosen tier wears the face of a chosen tab.
            var select = Image("ui_tab").Cover().Named("Select").Hidden();
            var name = Caption(names[i]).Bold();
            // A closed tier shows its lock beside its name, as a closed step does, rather than over it; the open
            // tier's name keeps out of sight under it.
            var blind = Pressable(
                    "TierBlind",
                    Group(
                        Image("ui_panel").Tint(Palette.Ground).Cover(),
                        Row(4, Icon("glyph_lock", 22).Tint(Palette.Muted), Caption(names[i]).Bold().Tint(Palette.Muted))
                    ),
                    OnClickBlind
                )
                .Cover()
                .Covers(name)
                .Hidden();
            m_SelectObjs.Add(select.Object);
            m_BlindObjs.Add(blind.Object);
            buttons[i] = Group(
                    Pressable($"Tier{i}", Group(Image("ui_panel").Cover(), select, name).Size(128, 52), taps[i]),
                    blind
                )
                .Size(128, 52)
                .Named($"TierButton{i}")
                .Hidden()
                .Object;
        }
        m_LevelButtons = buttons;
        this.Holding(Row(8, [.. buttons.Select(button => (Piece)button)]).Named("GuideLevel"));
    }
}
