/*
 * Shows the player's mileage against the last milestone and lets the reached box be opened. Init
 * reads the points, caps them and passes them to DisplayBox and DisplayProgress. A click on a box
 * opens the reward popup with Init as its callback, so a claimed reward redraws the bar from the
 * current data.
 */
using Quillane.Client.Core;
using Quillane.Client.Net;

namespace Quillane.Client.Gacha;

/// <summary>The mileage bar of the summons shop, with its three boxes; only the highest reached box opens.</summary>
public sealed class SummonsMileage : Script
{
    public const int Max = 3;

    public static readonly int[] Milestones = [11001, 11002, 21001];

    public ProgressBar m_ProgressBar = null!;
    public List<SceneObject> m_NormalBoxs = [];
    public List<SceneObject> m_Blinds = [];
    public List<SceneObject> m_TouchBoxs = [];
    public Label m_CurrentPointText = null!;
    public Label m_MaxPointText = null!;

    public void Init()
    {
        var points = Networker.Data.HasEntry(DataKeys.SummonsMileage)
            ? Networker.Data.Find(DataKeys.SummonsMileage)
            : 0;
        if (DataStorage.Find<MileageData>(Milestones[^1]) is not { ID: > 0 } last)
            return;
        points = Math.Min(points, last.NeedValue);
        DisplayBox(points);
        DisplayProgress(points, last.NeedValue);
    }

    public void DisplayBox(int mileagePoint)
    {
        for (var i = 0; i < Max; i++)
            m_NormalBoxs[i].Active = m_Blinds[i].Active = m_TouchBoxs[i].Active = false;
        var reached = -1;
        // Searches from the top, so the first hit is the highest reached box. With needs of 100,
        // 200 and 300 and 250 points, reached is 1: box 0 is normal under its blind, box 1 is
        // touchable, box 2 is normal without a blind. With no hit, reached stays -1 and no box is
        // touchable.
        for (var i = Max - 1; i >= 0; i--)
            if (FindNeedValue(Milestones[i]) <= mileagePoint)
            {
                reached = i;
                break;
            }
        for (var i = 0; i < Max; i++)
            if (i == reached)
                m_TouchBoxs[i].Active = true;
            else
            {
                m_NormalBoxs[i].Active = true;
                m_Blinds[i].Active = i < reached;
            }
    }

    public void DisplayProgress(int mileagePoint, int max)
    {
        m_CurrentPointText.Text = $"{mileagePoint}";
        m_MaxPointText.Text = $"{max}";
        m_ProgressBar.Value = ToFloat(mileagePoint) / ToFloat(max);
    }

    public static int FindNeedValue(int mileageID) => DataStorage.Find<MileageData>(mileageID)?.NeedValue ?? 0;

    public static float ToFloat(int value) => value;

    public void OnClickBox(SceneObject obj)
    {
        // The box object's name must be its milestone id as a number; any other name is ignored.
        if (!int.TryParse(obj.Name, System.Globalization.CultureInfo.InvariantCulture, out var id))
            return;
        Debug.LogFormat("on click mileage id : {0}", id);
        SummonsPopupMileageReward.Show(id, Init);
    }

    public void OnClickHelp() => SummonsPopupMileageHelp.Show();
}
