using Quorvale.Engine.Loop;
using Quorvale.Engine.Markup;
using Quorvale.Engine.Nodes;

namespace Quorvale.Game.Ui.Layers;

/// <summary>
/// A screen built from the layout of its class's name. The concrete screen's constructor fills the layout and hands
/// the screen to its layer, which shows it; the layer is its only owner.
/// </summary>
public abstract class DocumentScreen
{
    /// <summary>Delay before the opened look, so the opening transition has a first look to start from.</summary>
    private const double OpenDelaySeconds = 0.05;

    protected DocumentScreen()
    {
        templateContainer = LayoutLibrary.Current!.Build(GetType().Name);
    }

    /// <summary>The root of the screen's layout.</summary>
    public Node templateContainer { get; }

    /// <summary>A node of the layout by its name, however deep a shared frame has put it.</summary>
    protected Node Find(string name) => templateContainer.FindDescendant(name) ?? templateContainer.Find(name);

    protected T Find<T>(string name)
        where T : class => Find(name).Get<T>();

    /// <summary>Attaches the layout to its layer.</summary>
    protected internal abstract void Open();

    /// <summary>Removes the layout; everything that hung on it ends with it.</summary>
    protected internal virtual void Close() => templateContainer.Destroy();

    /// <summary>Starts the transition from the "base" look to the "open" look.</summary>
    protected void PlayOpening()
    {
        templateContainer.Classes.Add("base");
        Routine.Start(
            async lifetime =>
            {
                await Wait.RealSeconds(OpenDelaySeconds, lifetime);
                templateContainer.Classes.Add("open");
            },
            templateContainer.Lifetime
        );
    }
}
