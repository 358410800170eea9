/*
 * Holds the numbers and button callbacks of the list's bar and switches its parts between normal
 * and sell mode. The property setters write straight to the labels, so the layout has to fill
 * those fields first. The owning screen supplies the callbacks and limits, then calls
 * EnableSellMode or DisableSellMode; the bar itself does not decide when the mode changes.
 */
using System.Globalization;
using Quillane.Client.Core;
using Quillane.Client.Theme;

namespace Quillane.Client.Characters;

/// <summary>The character list's bar: the slot counter with the sort and sell buttons, or in sell mode the chosen count.</summary>
/// <remarks>The sell button waits half a second after the bar starts, so that the screen's opening cannot press it.</remarks>
public sealed partial class CharacterManagement : MonoBase
{
    internal Label m_SlotCountText = null!;
    internal Label m_SlotMaxCountText = null!;
    internal Label m_MaxSelectCountText = null!;
    internal Label m_SelectCountText = null!;
    /// <summary>
    /// [0] is shown in the normal mode and [1] in sell mode, the opposite of the position arrays
    /// below.
    /// </summary>
    internal SceneObject[] m_Groups = [];
    Label? m_TitleText;
    internal Widget m_TitleRoot = null!;
    internal SceneObject m_SlotRoot = null!;
    internal Widget m_SortButtonRoot = null!;
    internal Widget m_SortChildRoot = null!;
    internal SceneObject m_SortSettingRoot = null!;

    /// <summary>[0] in sell mode, [1] in the normal mode: shifts from where the layout puts each root.</summary>
    Vector2[] m_TitlePositions = [Vector2.Zero, Vector2.Zero];
    Vector2[] m_SortButtonPositions = [Vector2.Zero, Vector2.Zero];
    Vector2[] m_SortChildPositions = [Vector2.Zero, Vector2.Zero];

    int m_SlotCount;
    int m_SlotMaxCount;
    int m_SelectCount;
    int m_MaxSelectCount;
    Action? m_OnClickOKButton;
    Action? m_OnClickCancelButton;
    Action? m_OnClickSellButton;
    Action? m_OnClickLevelUpButton;
    bool m_CanClick;

    /// <summary>The screen's title, which the bar renames in sell mode.</summary>
    public Label? TitleText
    {
        set => m_TitleText = value;
    }

    public Action? OnClickOKButton
    {
        set => m_OnClickOKButton = value;
    }

    public Action? OnClickCancelButton
    {
        set => m_OnClickCancelButton = value;
    }

    public Action? OnClickSellButton
    {
        set => m_OnClickSellButton = value;
    }

    public Action? OnClickLevelUpButton
    {
        set => m_OnClickLevelUpButton = value;
    }

    /// <summary>
    /// Setting it also sets SlotCount to the same value, so the real count has to be assigned
    /// afterwards. Setting 30 here and then a count of 32 shows 32 in the warning colour, while the
    /// reverse order shows 30 in white.
    /// </summary>
    public int SlotMaxCount
    {
        get => m_SlotMaxCount;
        set
        {
            m_SlotMaxCount = value;
            m_SlotMaxCountText.Text = value.ToString(CultureInfo.InvariantCulture);
            SlotCount = value;
        }
    }

    /// <summary>Red while there are more heroines than slots.</summary>
    public int SlotCount
    {
        get => m_SlotCount;
        set
        {
            m_SlotCount = value;
            m_SlotCountText.Text = value.ToString(CultureInfo.InvariantCulture);
            m_SlotCountText.Color = value > m_SlotMaxCount ? Palette.Warning : Color.White;
        }
    }

    public int SelectCount
    {
        get => m_SelectCount;
        set
        {
            // With a maximum of 10, 12 becomes 10 and -1 becomes 0. The inner Max keeps the upper
            // bound from falling below 0, for which Math.Clamp would throw.
            m_SelectCount = Math.Clamp(value, 0, Math.Max(0, m_MaxSelectCount));
            m_SelectCountText.Text = m_SelectCount.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>
    /// Does not clamp a count already set, so it should be given before choosing starts. While it
    /// is 0, SelectCount cannot leave 0.
    /// </summary>
    public int MaxSelectCount
    {
        get => m_MaxSelectCount;
        set
        {
            m_MaxSelectCount = value;
            m_MaxSelectCountText.Text = value.ToString(CultureInfo.InvariantCulture);
        }
    }

    public void EnableSellMode()
    {
        m_Groups[0].Deactivate();
        m_Groups[1].Activate();
        m_TitleText?.Text = "ui_stigma_disassemble".FindDescription();
        SelectCount = 0;
        Place(0);
        m_SlotRoot.Deactivate();
        m_SortSettingRoot.Deactivate();
    }

    /// <summary>
    /// Leaves SelectCount as it is; EnableSellMode clears it on the next entry.
    /// </summary>
    public void DisableSellMode()
    {
        m_Groups[1].Deactivate();
        m_Groups[0].Activate();
        m_TitleText?.Text = "character_list".FindDescription();
        Place(1);
        m_SlotRoot.Activate();
        m_SortSettingRoot.Activate();
    }

    public void OnClickOK() => m_OnClickOKButton?.Invoke();

    public void OnClickCancel() => m_OnClickCancelButton?.Invoke();

    public void OnClickLevelUp() => m_OnClickLevelUpButton?.Invoke();

    public void OnClickSell()
    {
        if (m_CanClick)
            m_OnClickSellButton?.Invoke();
    }

    /// <summary>
    /// Presses on the sell button before this are dropped, not kept for later; the other buttons do
    /// not wait.
    /// </summary>
    protected override void OnStart() => DelayAction(0.5f, () => m_CanClick = true);

    void Place(int index)
    {
        m_TitleRoot.Offset = m_TitlePositions[index];
        m_SortButtonRoot.Offset = m_SortButtonPositions[index];
        m_SortChildRoot.Offset = m_SortChildPositions[index];
    }
}
