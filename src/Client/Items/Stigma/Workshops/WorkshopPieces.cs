using System.Globalization;
using Quillane.Client.Characters;
using Quillane.Client.Core;
using Quillane.Client.Theme;
using Quillane.Client.UI;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Items;

/// <summary>The pieces that the stigma workshops share: their card grids and the counter over them.</summary>
static class WorkshopPieces
{
    public const float CardSize = 100;

    /// <summary>Turns the taps on an object and all under it on or off.</summary>
    public static void SetTaps(this SceneObject target, bool value)
    {
        foreach (var area in target.GetAllInChildren<HitArea>(includeInactive: true))
            area.Enabled = value;
    }

    /// <summary>A text of the string table with its blanks filled.</summary>
    public static string Text(string alias, params object[] values) =>
        string.Format(CultureInfo.InvariantCulture, alias.FindDescription(), values);

    /// <summary>"n / limit" with its three labels, which a tick list colours together.</summary>
    public static StackLayout Counter(out Label present, out Label separator, out Label max) =>
        Chip(
            Icon("menu_stigma", 32),
            present = Number().Named("PresentCount"),
            separator = Caption("/"),
            max = Number().Named("MaxCount")
        );

    /// <summary>
    /// A recycling grid of stigma cards, five a row, bound to a list of the given class, with the note that says why
    /// it lists nothing.
    /// </summary>
    public static Widget StigmaGrid<TList>(out TList list, Func<TList> make)
        where TList : ScrollItemList
    {
        var view = RecyclingRows(out CustomUIWrapContent rows, (int)CardSize + 12, StigmaRow, rows: 9);
        var note = Body().Named("EmptyNote");
        var holder = Group(view.Object.Parent!.Get<Widget>()!, ScrollItemList.EmptyNote(note, 548))
            .FillBoth()
            .Named(typeof(TList).Name);
        var made = make();
        (made.m_ScrollView, made.m_WrapContent, made.m_EmptyNote) = (view, rows, note);
        list = holder.Object.Add(made);
        return holder;
    }

    /// <summary>The same for heroine cards.</summary>
    public static Widget CharacterGrid<TList>(out TList list, Func<TList> make)
        where TList : ScrollItemList
    {
        var view = RecyclingRows(out CustomUIWrapContent rows, (int)CardSize + 12, CharacterRow, rows: 9);
        var holder = Group(view.Object.Parent!.Get<Widget>()!).FillBoth().Named(typeof(TList).Name);
        var made = make();
        (made.m_ScrollView, made.m_WrapContent) = (view, rows);
        list = holder.Object.Add(made);
        return holder;
    }

    static Component StigmaRow()
    {
        var cards = Repeat(5, _ => StigmaCard.Sized(CardSize));
        var row = Row(Space.Small, cards).Named("Stigma Card Group");
        row.Object.Add(new StigmaCardGroup { m_StigmataCards = cards });
        return row;
    }

    static Component CharacterRow()
    {
        var cards = Repeat(5, _ => Build(new CharacterCard { CardSize = CardSize }));
        var row = Row(Space.Small, cards).Named("Character Card Group");
        row.Object.Add(new CharacterCardGroup { m_CharacterCards = cards });
        return row;
    }
}
