namespace Quillane.Engine.Widgets;

/// <summary>An enabled component with this interface hears what the pointer does to its object. Implement only what you need.</summary>
public interface IPointerListener
{
    /// <summary>True keeps drags that begin on this object from scrolling the view around it.</summary>
    bool TakesDrags => false;

    void OnHover(bool isOver) { }

    void OnPress(bool isPressed) { }

    void OnClick() { }

    /// <summary>After half a second of holding still. Call <see cref="WidgetInput.CancelClick"/> to have no click follow.</summary>
    void OnLongPress() { }

    void OnDragStart() { }

    void OnDrag(Vector2 delta) { }

    void OnDragEnd() { }

    /// <summary>On the object under the pointer when a drag of another one ends.</summary>
    void OnDrop(SceneObject dragged) { }

    void OnWheel(float notches) { }

    /// <summary>The object that was pressed last is the selected one.</summary>
    void OnSelect(bool isSelected) { }
}
