using Quillane.Client.Core;
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.ArenaRaid;

/// <summary>Chooses when the defence deck's limiter makes its attack; the choice is saved only with OK.</summary>
public sealed class PVPPopupVantorel : AdditiveScene, ILayout
{
    public const string SceneName = "PVPPopupVantorel";

    static Action? s_OnClickOK;

    static PVPPopupVantorel() => Runtime.Defaults(() => s_OnClickOK = null);

    EventCamera m_Camera = null!;

    /// <summary>By the value of <see cref="eDefenceLimiterType"/>: every option but the chosen one is dimmed.</summary>
    List<SceneObject> m_Blinds = [];

    eDefenceLimiterType m_SelectType;

    public override string AdditiveName => SceneName;

    public static void Show(Action? action)
    {
        s_OnClickOK = action;
        Show(SceneName);
    }

    public static void Hide() => Hide(SceneName);

    /// <summary>The text of a rule.</summary>
    public static string NameOf(eDefenceLimiterType type) => $"ui_pvp_vantorel_{(int)type}".FindDescription();

    public void Layout()
    {
        var types = Enum.GetValues<eDefenceLimiterType>();
        var options = types.Select(type =>
        {
            var blind = Image("ui_plate").Tint(Palette.Shade).Cover().Named("Blind");
            m_Blinds.Add(blind.Object);
            return (Piece)
                Pressable(
                        type.ToString(),
                        Row(
                                Space.Small,
                                Icon("glyph_check", 24).Tint(Palette.Gold),
                                Caption(NameOf(type)).Bold().Wrapped(2)
                            )
                            .Align(Anchor.Left)
                            .On("ui_row")
                            .Pad(16, 6)
                            .Fill()
                            .MinSize(0, 68)
                            .Holding(blind),
                        () => OnClickSelect(type.ToString())
                    )
                    .Fill();
        });
        PopupFrame(
                this,
                out m_Camera,
                "ui_pvp_vantorel_title",
                Caption("ui_pvp_vantorel_info").Wrapped(2).Tint(Palette.Muted),
                // Two lines for the longer rules, which would otherwise shrink below the others.
                Grid(2, [.. options]).Cells(280, 72),
                Footer(
                    SecondaryButton("ExitButton", "ui_cancel", OnClickExit, backKey: true),
                    PrimaryButton("OKButton", "ui_ok", OnClickOK)
                )
            )
            .Width(640);
    }

    protected override void OnStart()
    {
        base.OnStart();
        m_Camera.Enabled = true;
        m_SelectType = PVPManager.LimiterSkillType;
        Display();
    }

    public void OnClickSelect(string name)
    {
        m_SelectType = name.ToEnum<eDefenceLimiterType>();
        Display();
    }

    public void Display()
    {
        m_Blinds.Activates();
        if ((int)m_SelectType < m_Blinds.Count)
            m_Blinds[(int)m_SelectType].Deactivate();
    }

    public void OnClickOK()
    {
        PVPManager.LimiterSkillType = m_SelectType;
        var action = s_OnClickOK;
        s_OnClickOK = null;
        action?.Invoke();
        Hide();
    }

    public void OnClickExit()
    {
        s_OnClickOK = null;
        Hide();
    }
}
