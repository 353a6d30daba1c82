using Quorvale.Engine.Nodes;

namespace Quorvale.Game.Ui.Layers;

/// <summary>
/// A screen built from the layout that lies beside its class under the same name. The concrete screen's
/// constructor fills the layout and hands the screen to its layer, which shows it; the layer is its only owner.
/// </summary>
public abstract class DocumentScreen
{
    protected DocumentScreen(Node templateContainer)
    {
        this.templateContainer = templateContainer;
    }

    /// <summary>The root of the screen's layout.</summary>
    public Node templateContainer { get; }

    protected Node Find(string name) => templateContainer.FindDescendant(name) ?? templateContainer.Find(name);

    protected T Find<T>(string name)
        where T : class => Find(name).Get<T>();

    /// <summary>Attaches the layout to its layer.</summary>
    protected internal abstract void Open();

    /// <summary>Removes the layout; everything that hung on it ends with it.</summary>
    protected internal virtual void Close() => templateContainer.Destroy();
}
