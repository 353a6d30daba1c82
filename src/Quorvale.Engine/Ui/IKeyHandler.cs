using Quorvale.Engine.Hosting;
using Quorvale.Engine.Nodes;

namespace Quorvale.Engine.Ui;

/// <summary>A component that takes keys and text while it has the focus (a text field).</summary>
public interface IKeyHandler
{
    Node Node { get; }

    /// <summary>Returns true when it used the event; an unused key (Escape) goes on to the game.</summary>
    bool OnKey(in InputEvent e);

    void OnFocusChanged(bool focused);
}
