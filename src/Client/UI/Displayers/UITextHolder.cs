using Quillane.Client.Core;

namespace Quillane.Client.UI;

/// <summary>Holds a text for code to fetch, such as the one behind a help button.</summary>
public sealed class UITextHolder : Script
{
    public string StringAlias = "";

    public string Value => StringAlias.FindDescription();
}
