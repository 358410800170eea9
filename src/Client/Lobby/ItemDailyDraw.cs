using Quillane.Client.Core;
using Quillane.Client.Net;
using Quillane.Client.UI;

namespace Quillane.Client.Lobby;

/// <summary>
/// The lobby's daily touch draw: a touch on the heroine's head may win the day's next small reward, shown at once and
/// reported to the server with the others of the burst once the touches stop.
/// </summary>
public sealed class ItemDailyDraw : Script
{
    public enum eItemDayEffect
    {
        Gold,
        TalkPoint,
    }

    public readonly record struct ItemDayInfo(int ID, int Value);

    const int GoldItem = 1001;
    const int TalkPointItem = 1004;

    /// <summary>Seconds without a touch before the wins are reported.</summary>
    const float ReportDelay = 1.0f;

    static Action? m_TouchAction;

    public List<SceneObject> m_Effects = [];
    public Label m_EffectValue = null!;

    readonly List<ItemDayInfo> m_Infos = [];
    int m_SuccessRate;
    int m_Group;
    int m_Cumulative;
    int m_Max;
    bool m_CanTouch = true;
    float m_TouchHoldTime = 1;
    float m_IncreaseTouchHoldTime;
    int m_CurrentCount;

    /// <summary>The gold of this burst's wins, shown on the bar before the server has paid it.</summary>
    long m_GoldAhead;

    static ItemDailyDraw() => Runtime.Defaults(() => m_TouchAction = null);

    public static Action? TouchAction => m_TouchAction;

    public IReadOnlyList<ItemDayInfo> Infos => m_Infos;
    public int Cumulative => m_Cumulative;

    public bool CanTouch
    {
        get => m_CanTouch;
        set
        {
            m_CanTouch = value;
            if (value)
                (m_IncreaseTouchHoldTime, m_CurrentCount) = (0, 0);
        }
    }

    public void Touch()
    {
        // The table may hold fewer rewards than the day allows: past the last one there is nothing left to win.
        if (m_Cumulative >= m_Max || m_Cumulative >= m_Infos.Count || !m_CanTouch)
            return;
        m_IncreaseTouchHoldTime = 0;
        if (Rng.Range(0, Math.Max(m_SuccessRate, 1)) != 0)
            return;
        var reward = m_Infos[m_Cumulative];
        m_Cumulative++;
        m_CurrentCount++;
        DisplayEffect(reward.ID, reward.Value);
        Debug.LogFormat("cumulative:{0} id:{1} value:{2}", m_Cumulative, reward.ID, reward.Value);
    }

    public void DisplayEffect(int id, int value)
    {
        var effect = m_Effects[(int)(id == TalkPointItem ? eItemDayEffect.TalkPoint : eItemDayEffect.Gold)];
        // Only shown: the purse is the server's, and its reply, or its refusal, puts the bar right.
        if (id == GoldItem)
        {
            m_GoldAhead += value;
            if (TopMainMenu.Instance is { } bar)
                bar.Gold = (int)Math.Min(bar.Gold + m_GoldAhead, int.MaxValue);
        }
        effect.Deactivate();
        effect.Activate();
        effect.ResetTweenAndPlay();
        m_EffectValue.Object.Activate();
        m_EffectValue.Text = $"+ {value}";
        m_EffectValue.Object.ResetTweenAndPlay();
    }

    public void CheckCanTouch()
    {
        if (!m_CanTouch || m_CurrentCount < 1)
            return;
        m_IncreaseTouchHoldTime += Clock.Delta;
        if (m_IncreaseTouchHoldTime > ReportDelay)
            RequestServer();
    }

    public void RequestServer()
    {
        Debug.LogFormat("ItemDaliy RequestServer :{0}", m_Cumulative);
        m_CanTouch = false;
        Networker.Do.ItemDailyDraw(
            m_Cumulative,
            (ok, response) =>
            {
                if (!ok)
                {
                    // The wins of the burst were not paid: the bar and the count go back to what the server holds.
                    ApplyServerInfo();
                    CanTouch = true;
                    Replies.ShowFailure(response, "itemdaily draw is failure.");
                    return;
                }
                Replies.Try(
                    "itemdaily draw exception. [{0}]",
                    () =>
                    {
                        ApplyServerInfo();
                        // The gold that the server has paid, in place of the burst's that was only shown.
                        TopMainMenu.UpdateInformationGold((int)Networker.Data.Find(DataKeys.UserSoftCoin));
                        CanTouch = true;
                        Modes.CompletePopupManager.DoComplete();
                    }
                );
            }
        );
    }

    public void ApplyServerInfo()
    {
        m_Group = Cached(DataKeys.UserItemDayGroup);
        m_Cumulative = Cached(DataKeys.UserItemDayCumulative);
        m_GoldAhead = 0;
        TopMainMenu.UpdateInformation();
    }

    /// <summary>The day's rewards in draw order; a missing row moves the later ones up.</summary>
    public void InitTableData()
    {
        m_Max = DataStorage.FindSetting("item_day_max")?.Value1 ?? m_Max;
        m_SuccessRate = DataStorage.FindSetting("item_day_success_rate")?.Value1 ?? m_SuccessRate;
        m_TouchHoldTime = DataStorage.FindSetting("item_day_touch_hold")?.Value1 ?? m_TouchHoldTime;
        m_Infos.Clear();
        for (var draw = 1; draw <= m_Max; draw++)
        {
            if (DataStorage.Find<ItemDailyDrawData>(draw) is not { ID: > 0 } row)
                continue;
            var group = m_Group switch
            {
                1 => row.Group1,
                2 => row.Group2,
                3 => row.Group3,
                4 => row.Group4,
                5 => row.Group5,
                6 => row.Group6,
                7 => row.Group7,
                8 => row.Group8,
                9 => row.Group9,
                10 => row.Group10,
                _ => [0, 0],
            };
            m_Infos.Add(group is [var id, var value, ..] ? new(id, value) : new(0, 0));
        }
    }

    public void InitObjects()
    {
        m_Effects.ForEach(effect => effect.Deactivate());
        m_EffectValue.Object.Deactivate();
    }

    protected override void OnWake()
    {
        m_TouchAction = Touch;
        InitObjects();
    }

    protected override void OnFirstFrame()
    {
        ApplyServerInfo();
        InitTableData();
    }

    protected override void OnFrame() => CheckCanTouch();

    protected override void OnDestroyed()
    {
        if (m_TouchAction == Touch)
            m_TouchAction = null;
    }

    static int Cached(DataKey<int> key) => Networker.Data.HasEntry(key) ? Networker.Data.Find(key) : 0;
}
