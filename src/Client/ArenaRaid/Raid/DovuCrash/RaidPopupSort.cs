/*
 * Lets the player choose how the shared boss list is filtered and sorted. Show keeps the caller's
 * callback and opens the scene, and Layout builds three lines that each store their own choice at
 * every step. Closing runs the callback, which can then read the stored choices, and hides the
 * popup.
 */
using Quillane.Client.Core;
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.ArenaRaid;

/// <summary>How the shared bosses are listed: which ones, by what, and which way. Closing it lists them anew.</summary>
public sealed class RaidPopupSort : AdditiveScene, ILayout
{
    public const string SceneName = "RaidPopupSort";

    /// <summary>
    /// Static because Show receives it before the popup's scene is opened; a later Show replaces
    /// it.
    /// </summary>
    static Action? m_Action;

    static RaidPopupSort() => Runtime.Defaults(() => m_Action = null);

    EventCamera m_Camera = null!;
    RaidPopupSortLine[] m_Lines = [];

    public override string AdditiveName => SceneName;
    public IReadOnlyList<RaidPopupSortLine> Lines => m_Lines;

    public static void Show(Action action)
    {
        m_Action = action;
        Show(SceneName);
    }

    public static void Hide() => Hide(SceneName);

    public void Layout()
    {
        // The first argument picks the entry of RaidManager.SortKeys. A line stores the position
        // of its chosen text, so reordering the texts changes what an already stored number means.
        m_Lines =
        [
            Line(
                0,
                "ui_raid_sort_filter",
                "ui_raid_sort_all",
                "ui_raid_sort_damaged",
                "ui_raid_sort_undamaged",
                "ui_raid_sort_mine"
            ),
            Line(
                1,
                "ui_raid_sort_standard",
                "ui_raid_sort_time",
                "ui_raid_sort_hp",
                "ui_raid_sort_damage",
                "ui_raid_sort_level"
            ),
            Line(2, "ui_raid_sort_order", "ui_raid_sort_desc", "ui_raid_sort_asc"),
        ];
        PopupFrame(
                this,
                out m_Camera,
                "ui_raid_sort_title",
                Column(Space.Medium, [.. m_Lines.Select(line => (Piece)line)]).Fill(),
                Footer(PrimaryButton("SortCloseButton", "ui_ok", OnClickClose, backKey: true))
            )
            .WithClose(OnClickClose);
    }

    static RaidPopupSortLine Line(int index, string title, params string[] types) =>
        Build(
            new RaidPopupSortLine
            {
                m_Index = index,
                m_Title = title,
                m_Types = types,
            }
        );

    protected override void OnStart()
    {
        base.OnStart();
        m_Camera.Enabled = true;
    }

    public void OnClickClose()
    {
        // Nothing is saved here, since each line has already stored its choice.
        m_Action?.Invoke();
        Hide();
    }
}
