using System.Collections;
using Quillane.Client.ArenaRaid;
using Quillane.Client.Characters;
using Quillane.Client.Core;
using Quillane.Client.Net;
using Quillane.Client.Stages;
using QuillaneGames.DataSet;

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
