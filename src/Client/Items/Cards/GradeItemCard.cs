/*
 * Shows items as an icon with a grade, or as a bare icon, from an item row or from an icon name.
 * GradeItemCard starts with its pictures hidden, and DisplayTexture or DisplaySprite then turns on
 * the pair it uses and passes the grade to DisplayGrade. GradeTextItemCard overrides the grade
 * methods, so the same calls show a lettered band in place of stars. DataSetSprite and
 * DataSetTexture draw no grade at all.
 */
using Quillane.Client.Core;
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Items;

/// <summary>An item's icon with its grade as stars.</summary>
public partial class GradeItemCard : Script
{
    protected Picture m_ItemIconTexture = null!;
    protected Picture m_ItemBGTexture = null!;
    protected SceneObject m_StarRoot = null!;
    protected SceneObject[] m_Stars = [];
    protected Sprite m_ItemIconSprite = null!;
    protected Sprite m_ItemBGSprite = null!;

    public void DisplayTexture(ItemData? row)
    {
        // True for null as well as for a row whose ID is 0; both count as no item.
        if (row is not { ID: not 0 })
        {
            m_ItemIconTexture.Object.Deactivate();
            DisableStarRoot();
            return;
        }
        m_ItemIconTexture.Object.Activate();
        m_ItemBGTexture.Object.Activate();
        m_ItemIconTexture.ChangeTexture(row.ItemIcon);
        DisplayGrade(row.Grade);
    }

    public void DisplaySprite(string iconName, int grade)
    {
        // A grade below 1 means no item here, even when there is an icon name.
        if (grade <= 0 || iconName == "")
        {
            m_ItemIconSprite.Object.Deactivate();
            DisableStarRoot();
            return;
        }
        m_ItemIconSprite.Object.Activate();
        m_ItemIconSprite.ChangeSprite(iconName);
        m_ItemBGSprite.Object.Activate();
        m_ItemBGSprite.ChangeBackgroundSprite(iconName);
        DisplayGrade(grade);
    }

    /// <summary>Nothing shows the stars again afterwards.</summary>
    public virtual void DisableStarRoot() => m_StarRoot.Deactivate();

    public virtual void DisplayGrade(int grade)
    {
        // Sets each star both ways, so a lower grade also puts out the stars of a higher one
        // before it.
        for (int i = 0; i < m_Stars.Length; i++)
            m_Stars[i].Active = i < grade;
    }

    /// <summary>
    /// Hides both pairs, so that the card shows no picture until a display method picks one.
    /// </summary>
    protected override void OnWake()
    {
        m_ItemIconSprite.Object.Deactivate();
        m_ItemBGTexture.Object.Deactivate();
        m_ItemIconTexture.Object.Deactivate();
        m_ItemBGSprite.Object.Deactivate();
    }
}

/// <summary>An item's icon with its grade as a band: grades 1-2, 3-4 and 5-6.</summary>
public sealed class GradeTextItemCard : GradeItemCard
{
    /// <summary>
    /// Ordered from the lowest band to the highest, as DisplayGrade computes an index into it.
    /// </summary>
    SceneObject[] m_GradeText = [];

    public override void DisableStarRoot()
    {
        base.DisableStarRoot();
        m_GradeText.Deactivates();
    }

    public override void DisplayGrade(int grade)
    {
        m_GradeText.Deactivates();
        // Grade 4 gives (4 - 1) / 2 = 1, the B band. The range check matters at both ends: grade 0
        // would round to index 0 and show C, and grade 7 would give 3, past the end.
        if (grade is >= 1 and <= 6)
            m_GradeText[(grade - 1) / 2].Activate();
    }

    public override void Layout()
    {
        // Has to come first, since it creates the star row that is hidden and whose parent is used
        // below.
        base.Layout();
        m_StarRoot.Deactivate();
        m_GradeText =
        [
            .. new[] { ("C", Palette.Muted), ("B", Palette.Accent), ("A", Palette.Gold) }.Select(band =>
                Badge(band.Item1, band.Item2).Pin(Anchor.BottomRight, 4, 4).Hidden().Object
            ),
        ];
        // The bands go beside the star row, not into it, because the row stays hidden and would
        // hide them too.
        foreach (var band in m_GradeText)
            band.SetParent(m_StarRoot.Parent!);
    }
}

/// <summary>A bare icon of an item row.</summary>
public sealed class DataSetSprite : Script, ILayout
{
    Sprite m_ItemIcon = null!;

    public void Display(ItemData? row)
    {
        if (row is not { ID: not 0 })
            m_ItemIcon.Object.Deactivate();
        else
            m_ItemIcon.ChangeSprite(row.ItemIcon);
    }

    public void Display(string iconName, int grade)
    {
        // The grade is not drawn; it only decides, along with the name, whether there is an item.
        if (grade < 1 || iconName == "")
            m_ItemIcon.Object.Deactivate();
        else
            m_ItemIcon.ChangeSprite(iconName);
    }

    public void Layout() => this.Holding(m_ItemIcon = Icon("", 72));
}

/// <summary>A bare picture of an item row.</summary>
public sealed class DataSetTexture : Script, ILayout
{
    Picture m_ItemIcon = null!;

    public void Display(ItemData? row)
    {
        if (row is not { ID: not 0 })
            m_ItemIcon.Object.Deactivate();
        else
            m_ItemIcon.ChangeTexture(row.ItemIcon);
    }

    public void Display(string iconName, int grade)
    {
        if (grade < 1 || iconName == "")
            m_ItemIcon.Object.Deactivate();
        else
            m_ItemIcon.ChangeTexture(iconName);
    }

    public void Layout() => this.Holding(Group(m_ItemIcon = Art().Size(72, 72), Art().Size(72, 72)).Size(72, 72));
}
