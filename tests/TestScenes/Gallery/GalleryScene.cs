/*
 * Fills the widgets that Layout created and handles what the user does with them. OnFirstFrame
 * relies on the fields Layout assigns, hidden pages included. Afterwards the callbacks given to
 * the widgets lead to the small methods below, which keep their state in the widgets themselves.
 */
namespace Quillane.TestScenes.Gallery;

/// <summary>Every piece of the kit on a few pages, with a line that says what was last done.</summary>
public sealed partial class GalleryScene : Component, ILayout
{
    public const string SceneName = "Gallery";
    const int RankCount = 10_000;

    SceneObject[] _pages = [];
    Label _status = null!;
    Label _amount = null!;
    Slider _volume = null!;
    TextInput _name = null!;
    DropDown _order = null!;
    RecyclingList _ranking = null!;
    Carousel _carousel = null!;
    TextList _chat = null!;

    protected override void OnFirstFrame()
    {
        _ranking.SetCount(RankCount);
        _chat.Add("[38D6FF]Jorra[-]  Squad two, report to the hangar.");
        _chat.Add(
            "[FFC83D]System[-]  A Dovu has been sighted over the harbour, and every squad within reach is asked to help."
        );
        // The count comes first, so that each index given to SetTexture has a cover.
        _carousel.ChangeCoverCount(s_heroines.Length);
        foreach (var (i, heroine) in s_heroines.Index())
            _carousel.SetTexture(i, BuiltInResources.Load<Texture>($"CoverFlow/cover_{heroine}"));
        _carousel.DragEnded += index => Say($"Cover {index}");
    }

    void Say(string text) => _status.Text = text;

    void ShowPage(int index)
    {
        foreach (var (i, page) in _pages.Index())
            page.Active = i == index;
    }

    /// <summary>
    /// The label's text is the stored number, so it must stay a plain integer: "3" and a step of -1
    /// give "2".
    /// </summary>
    void Count(int step) => _amount.Text = $"{int.Parse(_amount.Text) + step}";

    void Send()
    {
        _chat.Add($"[5BE8A0]You[-]  {_name.Value}");
        _name.Value = "";
    }

    static void OpenPopup() => SceneDirector.Load(GalleryPopup.SceneName, LoadMode.Additive);
}
