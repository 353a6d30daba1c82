using Quorvale.Engine.Controls;
using Quorvale.Engine.Nodes;
using Quorvale.Engine.Ui;

namespace Quorvale.Engine.Markup;

/// <summary>
/// The element tags a layout may use and the components each attaches, plus the components that a
/// components="..." attribute may name. The game registers its own next to the engine's.
/// </summary>
public sealed class ElementKinds
{
    public delegate void Builder(Node node, ElementReader attributes, List<Component> components);

    private readonly Dictionary<string, Builder> kinds = [];
    private readonly Dictionary<string, Func<Component>> components = [];

    public ElementKinds()
    {
        Register("Node", (_, _, _) => { });
        Register("Box", (_, _, _) => { });
        Register("Scene", (_, _, _) => { });
        Register(
            "Canvas",
            (_, a, c) =>
                c.Add(
                    new UiCanvas
                    {
                        SortOrder = a.TakeInt("sort") ?? 0,
                        Scaling = a.TakeEnum<CanvasScaling>("scaling") ?? CanvasScaling.MatchWidth,
                    }
                )
        );
        Register(
            "Label",
            (_, a, c) =>
                c.Add(new Label { Text = a.Take("text") ?? "", ColourSpans = a.TakeBool("colour-spans") ?? false })
        );
        Register("Picture", (_, a, c) => c.Add(new Picture { Sprite = a.Take("sprite") }));
        ControlKinds.RegisterAll(this);
        World.WorldKinds.RegisterAll(this);
    }

    public void Register(string tag, Builder builder) => kinds[tag] = builder;

    /// <summary>Lets components="Name" attach a component; it reads its own attributes if it is configurable.</summary>
    public void RegisterComponent<T>(string? name = null)
        where T : Component, new() => components[name ?? typeof(T).Name] = () => new T();

    internal bool TryGet(string tag, out Builder builder) => kinds.TryGetValue(tag, out builder!);

    internal Component CreateComponent(string name, ElementReader attributes)
    {
        if (!components.TryGetValue(name, out var create))
            throw attributes.Error($"no component '{name}' is registered");
        var component = create();
        if (component is IMarkupConfigurable configurable)
            configurable.Configure(attributes);
        return component;
    }
}
