namespace Quillane.Benchmarks;

/// <summary>
/// The equipment list of 300 weapons in the window while it is dragged and flung up and down, beside the bare loop of
/// sprites played in the same run.
/// </summary>
public sealed class EquipmentListFigures : IFigures
{
    public IEnumerable<(string Name, double Value)> Measure()
    {
        const string Bare = "scene BareSprites\nwait 8";
        var bare = WindowFigures.Record(Bare, "BareSprites", settleSeconds: 2);
        var flings = string.Concat(
            Enumerable.Repeat("drag 360,700 0 520\nwait 0.6\ndrag 360,500 0 -520\nwait 0.6\n", 8)
        );
        var list = WindowFigures.Record(
            $"""
            account veteran
            scene CrowdedEquipmentList
            wait scene EquipmentList
            wait 1
            {flings}
            """,
            "EquipmentList",
            settleSeconds: 2
        );
        bare.AddRange(WindowFigures.Record(Bare, "BareSprites", settleSeconds: 2));
        var played = list.Where(frame => !frame.NearLoad).Select(frame => frame.Milliseconds).ToArray();
        return
        [
            (
                "equipment_list_frame_vs_bare",
                GameRun.Median(played) / GameRun.Median(bare.Select(frame => frame.Milliseconds))
            ),
        ];
    }
}
