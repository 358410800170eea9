/*
 * Shows what a special trade would give and reports the answer through two static callbacks.
 * Display stores the values in statics before it shows the scene, and OnStart turns them into
 * text. Either answer clears both callbacks, so none is left over for the next question.
 */
using System.Globalization;
using Quillane.Client.Core;

namespace Quillane.Client.Items;

/// <summary>Asks before a special trade: the colour, rarity and grade that it gives, and its price in gems.</summary>
public sealed partial class StigmaSpecialExchangePopupScene : AdditiveIllustScene
{
    public const string SceneName = "StigmaExchangePopup";

    public static Action? OnCancel;
    public static Action? OnConfirm;
    static int m_PrizeColor;
    static int m_PrizeRare;
    static int m_PrizeGrade;
    static int m_PrizePrice;

    static StigmaSpecialExchangePopupScene() =>
        Runtime.Defaults(() =>
        {
            OnCancel = null;
            OnConfirm = null;
            m_PrizeColor = 0;
            m_PrizeRare = 0;
            m_PrizeGrade = 0;
            m_PrizePrice = 0;
        });

    EventCamera m_Camera = null!;
    Label m_PrizeText = null!;
    Label m_PriceText = null!;

    public override string AdditiveName => SceneName;

    protected override bool CanOverlay => true;

    /// <summary>
    /// Leaves OnConfirm and OnCancel untouched; the caller sets those it needs. With OnCancel null,
    /// cancelling just hides the popup.
    /// </summary>
    public static void Display(eStigmaPrizeColor color, int rare, int grade, int price)
    {
        (m_PrizeColor, m_PrizeRare, m_PrizeGrade, m_PrizePrice) = ((int)color, rare, grade, price);
        Show(SceneName);
    }

    protected override void OnStart()
    {
        base.OnStart();
        m_Camera.Enabled = true;
        // The joined texts form one format string in which {0} becomes the grade, so braces in
        // either table text count as placeholders. Colour 3 and rarity 2 join Ui_range_color_2
        // with ui_stigma_exchange_09.
        var format = $"{FindRareDescription(m_PrizeRare)} {FindGradeDescription(m_PrizeColor)}";
        m_PrizeText.Text = string.Format(CultureInfo.InvariantCulture, format, m_PrizeGrade);
        m_PriceText.Text = m_PrizePrice.ToString(CultureInfo.InvariantCulture);
    }

    public static string FindRareDescription(int rare) =>
        string.Format(CultureInfo.InvariantCulture, "Ui_range_color_{0}", rare).FindDescription();

    /// <summary>
    /// The keys skip 07, so they can't be computed by one offset from 1 to 5. Another number gives
    /// an empty text.
    /// </summary>
    public static string FindGradeDescription(int color) =>
        color switch
        {
            1 => "ui_stigma_exchange_06".FindDescription(),
            2 => "ui_stigma_exchange_08".FindDescription(),
            3 => "ui_stigma_exchange_09".FindDescription(),
            4 => "ui_stigma_exchange_10".FindDescription(),
            5 => "ui_stigma_exchange_11".FindDescription(),
            _ => "",
        };

    public void OnClickClose()
    {
        var cancel = OnCancel;
        (OnCancel, OnConfirm) = (null, null);
        cancel?.Invoke();
        Hide(SceneName);
    }

    public void OnClickConfirm()
    {
        var confirm = OnConfirm;
        (OnCancel, OnConfirm) = (null, null);
        // Hidden before the callback runs, so this popup is gone when the trade puts up its
        // loading display.
        Hide(SceneName);
        confirm?.Invoke();
    }
}
