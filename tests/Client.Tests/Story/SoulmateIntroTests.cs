/*
 * Opens the soulmate intro under a culture with a decimal comma and checks that the count is still
 * written with a point and three decimals.
 */
using System.Globalization;
using Quillane.Client.Story;

namespace Quillane.Client.Tests.Story;

public sealed class SoulmateIntroTests : GameTest
{
    [Fact]
    public void The_light_effects_count_reads_alike_on_a_machine_that_writes_a_comma_for_the_decimal_point()
    {
        var culture = CultureInfo.CurrentCulture;
        // The invariant culture is read-only, so a clone is changed.
        var comma = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        comma.NumberFormat.NumberDecimalSeparator = ",";
        CultureInfo.CurrentCulture = comma;
        try
        {
            Open(SoulmateIntroScene.SceneName);
            var flow = SceneDirector.FindAll<SoulmateIntroFlow>()[0];
            flow.FinishBlindStart();
            Host.Step(3);

            Assert.Matches(@"^count : \d\.\d{3}$", flow.m_LightEffectCountText.Text);
        }
        finally
        {
            // Put back even after a failure, since later tests may run on this thread.
            CultureInfo.CurrentCulture = culture;
        }
    }
}
