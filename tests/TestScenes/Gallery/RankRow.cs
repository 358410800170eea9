/*
 * Layout builds the row once, and Show can fill it again for another rank. The button passes on
 * _shown as it is when clicked, so it reports the latest rank.
 */
namespace Quillane.TestScenes.Gallery;

/// <summary>A row of the gallery's long list.</summary>
public sealed class RankRow : Component, ILayout
{
    Label _rank = null!;
    Label _name = null!;
    Label _points = null!;
    Sprite _face = null!;
    int _shown;

    public Action<int>? Chosen { get; set; }

    public void Layout() =>
        this.Holding(
            ListRow(
                    _rank = Heading().Width(84).Align(Anchor.Center),
                    CardFrame(76, 76, _face = Image()),
                    Lines(_name = Number(), _points = Caption()),
                    SmallButton("VisitButton", "Visit", () => Chosen?.Invoke(_shown))
                )
                .FillBoth()
        );

    /// <summary>
    /// Must set everything that depends on the rank, or a reused row keeps old content. Rank 1 gets
    /// 249,977 points and rank 10,000 gets 20,000.
    /// </summary>
    public void Show(int rank, string portrait)
    {
        (_shown, _face.SpriteName) = (rank, portrait);
        (_rank.Text, _rank.Color) = ($"{rank}", rank <= 3 ? Palette.Gold : Palette.Text);
        (_name.Text, _points.Text) = ($"Commander {rank}", $"{250_000 - rank * 23:N0} points");
    }
}
