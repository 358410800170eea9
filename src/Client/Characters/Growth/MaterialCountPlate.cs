using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Characters;

/// <summary>The plate under one kind of material's count on the grade-up and arousal screens: "count / most".</summary>
static class MaterialCountPlate
{
    public static StackLayout Make(
        string caption,
        string countName,
        string mostName,
        string plateName,
        out Label count,
        out Label most
    ) =>
        Column(
                0,
                Caption(caption),
                Row(
                    Space.Tiny,
                    count = Number("0").Tint(Palette.Accent).Named(countName),
                    Caption("/"),
                    most = Number("0").Named(mostName)
                )
            )
            .On("ui_well")
            .Pad(Space.Small, Space.Tiny)
            .Named(plateName);
}
