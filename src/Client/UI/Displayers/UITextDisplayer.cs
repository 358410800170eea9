using Quillane.Client.Core;

namespace Quillane.Client.UI;

/// <summary>Fills a label from the downloaded texts.</summary>
public sealed class UITextDisplayer : TextDisplayer
{
    protected override string FindText() => StringAlias.FindDescription();
}
