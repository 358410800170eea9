/*
 * TestSceneCatalogue finds this class by reflection and calls Register, which ties each panel
 * scene to its own SampleName.
 */
namespace Quillane.TestScenes.Stages;

/// <summary>The sample formation panels.</summary>
public sealed class FormationPanelArea : GameArea
{
    public override void Register()
    {
        Layouts.Register<ArenaPanelSample>(ArenaPanelSample.SampleName);
        Layouts.Register<RaidPanelSample>(RaidPanelSample.SampleName);
        Layouts.Register<AbyssPanelSample>(AbyssPanelSample.SampleName);
    }
}
