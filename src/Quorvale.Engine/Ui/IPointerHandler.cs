namespace Quorvale.Engine.Ui;

/// <summary>A component that hears pointer events on its node or anything below it.</summary>
public interface IPointerHandler
{
    void OnPointer(PointerEvent e);
}
