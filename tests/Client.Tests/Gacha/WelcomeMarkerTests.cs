using Quillane.Client.Gacha;

namespace Quillane.Client.Tests.Gacha;

public sealed class WelcomeMarkerTests : GameTest
{
    /// <summary>Each page marker's number reads clearly on its disc, the lit one and the others.</summary>
    [Fact]
    public void Every_welcome_page_number_reads_clearly_on_its_disc_lit_or_not()
    {
        MainWelcomeMultiPopupScene.Show([36001, 36002, 36003], null);
        Settle();

        var markers = SceneDirector.FindAll<MainWelcomeMultiIndex>();
        Assert.Equal(3, markers.Count);
        Assert.Single(markers, marker => marker.IsOn);
        foreach (var marker in markers)
        {
            var number = marker.Object.GetAllInChildren<Label>().Single();
            // The lit disc lies over the plain one while it shows.
            var disc = marker.Object.GetAllInChildren<Sprite>().Last().Color;
            Assert.True(
                Contrast(number.Color, disc) >= 4.5f,
                $"\"{number.PlainText}\" in {number.Color} on {disc}, lit {marker.IsOn}"
            );
        }
    }

    static float Contrast(Color one, Color other)
    {
        static float Luminance(Color color)
        {
            static float Linear(float channel) =>
                channel <= 0.04045f ? channel / 12.92f : MathF.Pow((channel + 0.055f) / 1.055f, 2.4f);
            return 0.2126f * Linear(color.R) + 0.7152f * Linear(color.G) + 0.0722f * Linear(color.B);
        }
        var (light, dark) = (MathF.Max(Luminance(one), Luminance(other)), MathF.Min(Luminance(one), Luminance(other)));
        return (light + 0.05f) / (dark + 0.05f);
    }
}
