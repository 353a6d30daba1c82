/*
 * Looks up the explanation node by name once, when the component is created, then activates it on
 * pointer Enter and hides it on Leave; presses and clicks pass by without effect.
 */
using Quorvale.Engine.Nodes;
using Quorvale.Engine.Ui;

namespace Quorvale.Game.Ui.Widgets;

/// <summary>Shows a button's explanation while the pointer rests on it.</summary>
public sealed class ExplanationButton(string explanationName) : Component, IPointerHandler
{
    private Node explanation = null!;

    public ExplanationButton()
        : this("Explanation (Image)") { }

    protected override void OnCreated() => explanation = Find(explanationName);

    public void OnPointer(PointerEvent e)
    {
        if (e.Kind is PointerEventKind.Enter or PointerEventKind.Leave)
            explanation.SetActive(e.Kind == PointerEventKind.Enter);
    }
}
