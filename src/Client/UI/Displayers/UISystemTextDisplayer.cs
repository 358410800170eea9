using Quillane.Client.Core;

namespace Quillane.Client.UI;

/// <summary>Fills a label from the built-in texts.</summary>
public sealed class UISystemTextDisplayer : TextDisplayer
{
    protected override string FindText() => StringAlias.FindSystemDescription();
}
