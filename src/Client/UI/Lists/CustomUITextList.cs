namespace Quillane.Client.UI;

/// <summary>The chat window's text list, which wraps its paragraphs anew on every addition.</summary>
public sealed class CustomUITextList : TextList
{
    public override void Add(string text, bool updateVisible) => base.Add(text, updateVisible: true);
}
