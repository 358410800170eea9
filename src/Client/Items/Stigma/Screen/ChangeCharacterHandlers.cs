namespace Quillane.Client.Items;

/// <summary>A bar that turns to the chosen heroine's stigmas. Nothing on the screen makes it current.</summary>
public sealed class ChangeCharacterHandlers : HandlerGroup
{
    public Button m_ChangeButton = null!;
    public Button m_ReportButton = null!;
    public Button m_DisassembleButton = null!;
    public Button m_ComposeButton = null!;

    public bool CanChange
    {
        set => SetAvailable(m_ChangeButton, value);
    }

    public override void Display()
    {
        base.Display();
        CanChange = false;
    }

    /// <summary>To the stigma tab, listing her colour beside the comparison; she stays the screen's heroine.</summary>
    public void ChangeCharacter()
    {
        var platter = m_ItemPlatter;
        platter.SlotDisplayer.Clear();
        platter.CharacterItemList.Clear();
        platter.Comparer.ClearSelected();
        platter.CurrentBoard = platter.Comparer;
        var list = platter.StigmaItemList;
        list.Clear();
        list.SortColorType = platter.CurrentCharacter?.ColorType ?? 0;
        list.Arrange();
        list.UpdateAllItem();
        platter.CurrentItemList = list;
        platter.ToggleStigma(false);
        platter.CurrentHandlerGroup = platter.DefaultStigmaHandlers;
    }

    public void ReportMounted() { }

    public void Disassemble()
    {
        CharacterDecompositionPopupScene.Display(count =>
        {
            if (count > 0)
                AfterBreakup();
        });
    }

    public void Compose() => DisplayComposePopup(eStigmaColorType.Red, 1);
}
