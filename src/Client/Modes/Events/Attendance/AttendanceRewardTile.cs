/*
 * Draws one reward inside a fixed frame: Layout builds the picture, stars and count, and
 * UpdateInformation fills them from the item table.
 */
namespace Quillane.Client.Modes;

/// <summary>An attendance reward: the item's picture, its grade in stars and how many.</summary>
public sealed class AttendanceRewardTile : Script, ILayout
{
    Picture m_Icon = null!;
    Label m_Count = null!;
    StarRow m_Stars = null!;

    public int ItemID { get; private set; }

    public int Grade
    {
        set => m_Stars.Count = value;
    }

    /// <summary>An id that is not above 0 leaves the empty frame.</summary>
    public void UpdateInformation(int itemId, int count)
    {
        ItemID = itemId;
        var item = itemId > 0 ? DataStorage.Find<ItemData>(itemId) : null;
        // No row and a row with id 0 both fail the pattern: picture and count are hidden, and the
        // stars are left as they are.
        m_Icon.Object.Active = item is { ID: > 0 };
        m_Count.Object.Active = item is { ID: > 0 };
        if (item is not { ID: > 0 })
            return;
        m_Icon.ChangeTexture(item.ItemIcon);
        m_Count.Text = $"x{count:N0}";
        // This is the item's own grade; a caller that wants the reward row's grade sets Grade
        // afterwards.
        m_Stars.Count = item.Grade;
    }

    public void Layout() =>
        this.Holding(
            CardFrame(
                    72,
                    72,
                    m_Icon = Art().FillBoth(),
                    (m_Stars = Stars(6, 14)).Pin(Anchor.Top, 0, 2),
                    m_Count = Caption().Outlined().FontSize(TypeSize.Caption).Pin(Anchor.Bottom, 0, -2)
                )
                .Named("RewardCard")
        );
}
