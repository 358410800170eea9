using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Modes;

public sealed partial class DispatchGlobe : ILayout
{
    public const float Size = 270;

    public void Layout()
    {
        this.Holding(
            Group(
                    Glow(Palette.Accent.WithAlpha(0.35f), Size * 1.25f),
                    Group(Icon("dispatch_globe", Size)).Size(Size, Size).Named("Axis").As(out m_Axis),
                    Icon("dispatch_globe_light", Size),
                    Blank(0, 0).Named("RotationSound").As(out m_RotationSound).Hidden()
                )
                .Size(Size, Size)
                .Named("Globe")
        );
        // A fifth of a turn between neighbours, so that each country has a side of its own.
        m_RotationAngles =
        [
            .. Enumerable.Range(0, DispatchDefine.CountryCount).Select(i => new Vector3(0, 0, -72f * i)),
        ];
    }
}
