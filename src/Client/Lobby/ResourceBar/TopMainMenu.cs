using Quillane.Client.Characters;
using Quillane.Client.Core;
using Quillane.Client.Net;
using Quillane.Client.UI;

namespace Quillane.Client.Lobby;

/// <summary>The resource bar over most screens. It keeps nothing but what it shows of the reply cache.</summary>
public sealed partial class TopMainMenu : Script
{
    /// <summary>Real seconds between the end of one charge request of the countdown and its next.</summary>
    const float ChargeRetrySeconds = 3;

    static TopMainMenu? m_Instance;

    float m_GainCoinEffectTime = 0.02f;
    Picture m_LimiterIcon = null!;
    Label m_EnergyText = null!;
    Label m_GoldText = null!;
    Label m_GemText = null!;
    Label m_LevelText = null!;
    Label m_EXPPercentText = null!;
    Label m_NoticeText = null!;
    ProgressBar m_EXPBar = null!;
    Label m_EnergyChargeTimeText = null!;
    SceneObject m_EnergyChargeTimeObject = null!;
    Sprite m_MailNewIcon = null!;
    SceneObject m_SoftCoinEffect = null!;
    SceneObject m_EnergyPurse = null!;
    SceneObject m_PurseRow = null!;
    SceneObject m_NoticeRow = null!;
    SceneObject m_LimiterBody = null!;
    SceneObject m_BarRow = null!;

    /// <summary>Offered for screens that show a gem gain; the bar itself lights only the gold.</summary>
    SceneObject m_HardCoinEffect = null!;

    DefaultSettingData? m_EnergyInfo;
    int m_MaxEnergy;
    int m_Energy;
    int m_NeedEXP;
    int m_EXP;
    long m_EnergyChargeTime;
    int m_ShownSeconds = -1;
    float m_NextChargeRequestTime;
    int m_PurseSettledShown;

    /// <summary>The bar that was created last, while it exists.</summary>
    public static TopMainMenu? Instance => m_Instance.OrNull();

    public int Energy
    {
        get => m_Energy;
        set
        {
            m_Energy = value;
            m_EnergyText.Text = $"{m_Energy}/{m_MaxEnergy}";
            ArrangePurses();
        }
    }

    public int MaxEnergy
    {
        get => m_MaxEnergy;
        set => (m_MaxEnergy, Energy) = (value, m_Energy);
    }

    public int Gold
    {
        get => Shown(Cached(DataKeys.UserSoftCoin, 0u));
        set
        {
            m_GoldText.Text = $"{value}";
            ArrangePurses();
        }
    }

    public int Gem
    {
        get => Shown(Cached(DataKeys.UserHardCoin, 0ul));
        set
        {
            m_GemText.Text = $"{value}";
            ArrangePurses();
        }
    }

    public int Level
    {
        get => Cached(DataKeys.UserLevel, 1);
        set => m_LevelText.Text = $"{value}";
    }

    public int NeedEXP
    {
        get => m_NeedEXP;
        set => m_NeedEXP = value;
    }

    public int EXP
    {
        get => m_EXP;
        set
        {
            var atCap = Level >= DataStorage.Setting("user_maxlv", int.MaxValue);
            m_EXP = atCap ? 0 : Maths.Clamp(value, 0, m_NeedEXP);
            m_EXPBar.Value = m_EXP == 0 ? 0 : (float)m_EXP / m_NeedEXP;
            m_EXPPercentText.Text = atCap ? "ui_max".FindDescription() : $"{m_EXPBar.Value * 100:F1}%";
        }
    }

    public int MailCount
    {
        set => m_MailNewIcon.ApplyActive(value > 0);
    }

    public string Notice
    {
        get => m_NoticeText.Text;
        set => m_NoticeText.Text = value;
    }

    public string ChatMessage
    {
        set => Notice = value;
    }

    /// <summary>When the last point was charged, in seconds since 1970 began in local time.</summary>
    public long EnergyChargeTime
    {
        get => m_EnergyChargeTime;
        set
        {
            m_EnergyChargeTime = value;
            UpdateChargeTime();
        }
    }

    public static void UpdateInformation() => Instance?.DisplayUserInformation();

    /// <summary>Stores the purse's gold, as a reply of the server gives it, and shows it on the bar.</summary>
    public static void UpdateInformationGold(int newGold)
    {
        Networker.Data.Store(DataKeys.UserSoftCoin, (uint)newGold);
        UpdateInformation();
    }

    /// <summary>The step by which a gain of gold counts up.</summary>
    public static int GainCoinIncreaseValue(int nowCoin, int newCoin) =>
        (newCoin - nowCoin) switch
        {
            < 10 => 1,
            < 100 => 5,
            < 1_000 => 10,
            < 10_000 => 100,
            < 100_000 => 1_000,
            < 1_000_000 => 10_000,
            _ => 100_000,
        };

    public IEnumerator BeginGainSoftCoin(int nowCoin, int newCoin, int increaseValue)
    {
        while (nowCoin + increaseValue < newCoin)
        {
            yield return Wait.Seconds(m_GainCoinEffectTime);
            Gold = nowCoin += increaseValue;
        }
        m_SoftCoinEffect.Deactivate();
        Gold = newCoin;
    }

    public void DisplayUserInformation()
    {
        try
        {
            var data = Networker.Data;
            m_EnergyInfo = DataStorage.FindSetting("burger_replenish");
            ApplyLimiterIcon(
                LimiterAttributeDataManager.FindLimiterIcon(LimiterAttributeDataManager.FindUseLimiterId())
            );
            Gold = Shown(data.Find(DataKeys.UserSoftCoin));
            Gem = Shown(data.Find(DataKeys.UserHardCoin));
            var level = data.Find(DataKeys.UserLevel);
            if (DataStorage.Find<UserExpData>(level) is { ID: > 0 } row)
                (NeedEXP, MaxEnergy) = (row.RareDivision, row.MaxLevel);
            Level = level;
            EXP = data.Find(DataKeys.UserExp);
            Energy = data.Find(DataKeys.UserEnergy);
            EnergyChargeTime = data.Find(DataKeys.UserChargeTime);
            if (data.HasEntry(DataKeys.MailCount))
                MailCount = data.Find(DataKeys.MailCount);
        }
        catch (Exception exception)
        {
            Debug.LogError(exception.ToString());
        }
    }

    public void ApplyLimiterIcon(string limiterName) =>
        m_LimiterIcon.ChangeTexture($"Textures/LimiterIcon/{limiterName}");

    public void UpdateChargeTime()
    {
        if (m_EnergyInfo.IsNull())
            return;
        if (m_Energy >= m_MaxEnergy)
        {
            m_EnergyChargeTimeObject.Deactivate();
            return;
        }

        var left = new DateTime(1970, 1, 1).AddSeconds(m_EnergyChargeTime).AddMinutes(m_EnergyInfo.Value1) - Clock.Now;
        if (left >= TimeSpan.Zero)
            DisplayCountdown(left);
        else if (Defines.ChargeTimeControlByLocal)
            ChargeLocally(m_EnergyInfo);
        else
        {
            // The countdown stays shown while the point is due, also when it was due before the bar first showed,
            // so that a refused or lost charge is asked for again.
            DisplayCountdown(TimeSpan.Zero);
            if (Clock.RealTime >= m_NextChargeRequestTime)
                RequestCharge(UpdateInformation);
        }
    }

    protected override void OnWake()
    {
        m_Instance = this;
        m_PurseSettledShown = Networker.Do.PurseSettled;
        SceneDirector.Loaded += SceneLoaded;
    }

    protected override void OnFirstFrame()
    {
        if (!Networker.Do.SignedIn)
            return;
        RequestCharge(() =>
        {
            this.OrNull()?.DisplayUserInformation();
            ApplyConfirm(false, "");
        });
        // What is cached shows at once, so that the bar is never blank while the server answers.
        DisplayUserInformation();
    }

    protected override void OnFrame()
    {
        ArrangePurses();
        // The purse that two passing replies left in doubt has been fetched anew.
        if (m_PurseSettledShown != Networker.Do.PurseSettled)
        {
            m_PurseSettledShown = Networker.Do.PurseSettled;
            DisplayUserInformation();
        }
        if (m_EnergyChargeTimeObject.ActiveInTree)
            UpdateChargeTime();
    }

    protected override void OnDestroyed()
    {
        SceneDirector.Loaded -= SceneLoaded;
        // The bar goes with the lobby; the screens after it must not keep the lobby alive through it.
        if (m_Instance == this)
            m_Instance = null;
    }

    /// <summary>
    /// Every figure is shown whole at its size, up to the largest that a player can hold: a purse's field grows with
    /// its figure and is never squeezed below it. While the three fit the top row, they share it as ever; once they
    /// do not, the energy goes down beside its countdown, in the notice line's row, and the line keeps the rest, in two
    /// close lines; both rows stay clear of the screen's edge and of the rule, within the bar's height.
    /// </summary>
    void ArrangePurses()
    {
        Label[] figures = [m_EnergyText, m_GoldText, m_GemText];
        var needed = 2 * PurseGap;
        foreach (var figure in figures)
        {
            var width = FigureWidth(figure);
            figure.MinSize = new(width, 0);
            needed += width + PurseMarks;
        }
        // The room between the limiter and the buttons, which keep their sizes whatever the purses ask.
        var row = Widget.Of(m_BarRow);
        row.LayoutNow();
        // The bar spans the screen; a row that its purses overfill grows past it.
        var room = Screen.Width - row.Padding.Total.X - Widget.Of(m_LimiterBody).Width - RowGap;
        foreach (var name in (string[])["ChatButton", "MailButton"])
            room -= Widget.Of(Object.FindInTree(name)!).Width + RowGap;
        var lowered = needed > room;
        if (lowered == (m_EnergyPurse.Parent == m_NoticeRow))
            return;
        m_EnergyPurse.SetParent(lowered ? m_NoticeRow : m_PurseRow);
        // In the notice line's row it comes after the countdown; in the top row it leads, as ever.
        m_EnergyPurse.SiblingIndex = lowered ? 1 : 0;
        // Beside the energy the line has a third of its width: two lines of it read as one did, set close enough that
        // the two rows of fields keep a margin from the screen's edge and from the rule.
        (m_NoticeText.MaxLines, m_NoticeText.LineSpacing) = lowered ? (2, NoticeLeading) : (1, 0);
        Widget.Of(m_NoticeRow).Height = lowered ? MathF.Max(PurseHeight, 2 * m_NoticeText.LineHeight) : NoticeRowHeight;
    }

    static float FigureWidth(Label figure)
    {
        var width = 0f;
        foreach (var letter in figure.Text)
            width += figure.Font.Advance(letter, figure.FontSize);
        return MathF.Ceiling(width);
    }

    static T Cached<T>(DataKey<T> key, T fallback)
        where T : notnull => Networker.Data.HasEntry(key) ? Networker.Data.Find(key) : fallback;

    static int Shown(ulong amount) => int.CreateSaturating(amount);

    void DisplayCountdown(TimeSpan left)
    {
        m_EnergyChargeTimeObject.Activate();
        if (m_ShownSeconds != (int)left.TotalSeconds)
            m_EnergyChargeTimeText.Text = $"{left.Minutes:D2}:{left.Seconds:D2}";
        m_ShownSeconds = (int)left.TotalSeconds;
    }

    void ChargeLocally(DefaultSettingData rule)
    {
        Energy += rule.Value2;
        if (m_Energy >= m_MaxEnergy)
            m_EnergyChargeTimeObject.Deactivate();
        else
            m_EnergyChargeTime += rule.Value1 * 60;
    }

    void RequestCharge(Action charged)
    {
        m_NextChargeRequestTime = float.PositiveInfinity;
        Networker.Do.ChargeEnergy(
            (ok, _) =>
            {
                m_NextChargeRequestTime = Clock.RealTime + ChargeRetrySeconds;
                if (ok)
                    Replies.Try("charge energy exception. [{0}]", charged);
                else
                    Debug.LogError("charge energy request is failure.");
            }
        );
    }

    void SceneLoaded(Scene scene, LoadMode mode)
    {
        if (mode == LoadMode.Single && ChatManager.Instance is { Initialized: true } chat)
            Notice = chat.ChatMessage(eChatType.TheWhole).LastOrDefault() ?? Notice;
    }
}
