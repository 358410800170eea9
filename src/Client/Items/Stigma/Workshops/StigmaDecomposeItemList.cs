namespace Quillane.Client.Items;

/// <summary>The stigmas that may be broken up into pieces.</summary>
public sealed class StigmaDecomposeItemList : StigmaTickItemList
{
    /// <summary>Runs after every accepted tap on a card.</summary>
    public Action<StigmaInformation>? OnSelectAction { get; set; }

    protected override string LimitNotice => "ui_character_8";

    protected override void OnTicked(StigmaInformation stigma) => OnSelectAction?.Invoke(stigma);
}
