namespace Quillane.Client.Items;

/// <summary>A bar that turns to the chosen heroine's stigmas. Nothing on the screen makes it current.</summary>
public sealed class ChangeCharacterHandlers : HandlerGroup
{
    public void ChangeCharacter()
    {
        var platter = m_ItemPlatter;
        platter.SlotDisplayer.Clear();
        platter.CurrentBoard = platter.Comparer;
        var list = platter.StigmaItemList;
        list.SortColorType = platter.CurrentCharacter?.ColorType ?? 0;
        list.Arrange();
        list.UpdateAllItem();
        platter.CurrentItemList = list;
        platter.ToggleStigma(false);
        platter.CharacterItemList.Clear();
        platter.CurrentHandlerGroup = platter.DefaultStigmaHandlers;
    }
}
