/*
 * Ties markup to the world's components: RegisterAll fills the given kinds with tags, whose
 * callbacks build a component from the element's attributes, and with component types registered
 * without a tag name.
 */
using Quorvale.Engine.Markup;
using Quorvale.Engine.Nodes;
using Quorvale.Engine.Style;

namespace Quorvale.Engine.World;

/// <summary>The markup tags and components of the world.</summary>
internal static class WorldKinds
{
    public static void RegisterAll(ElementKinds kinds)
    {
        kinds.Register(
            "Camera",
            (_, a, c) =>
            {
                var camera = new Camera
                {
                    OrthographicSize = a.TakeFloat("size") ?? 5,
                    SortOrder = a.TakeInt("sort") ?? -100,
                };
                // Set only when the attribute is present, so Camera's own default background stays
                // otherwise.
                if (a.Take("background") is { } background)
                    camera.Background = ValueReader.Color(background);
                c.Add(camera);
            }
        );
        Configured<SpriteRenderer>(kinds, "Sprite");
        Configured<WorldText>(kinds, "WorldText");
        Configured<ParticleEmitter>(kinds, "Particles");
        kinds.RegisterComponent<SpriteRenderer>();
        kinds.RegisterComponent<WorldText>();
        // HitArea, Collider2D and Body2D get no tag of their own here, unlike the three types
        // above.
        kinds.RegisterComponent<HitArea>();
        kinds.RegisterComponent<ParticleEmitter>();
        kinds.RegisterComponent<Collider2D>();
        kinds.RegisterComponent<Body2D>();
    }

    private static void Configured<T>(ElementKinds kinds, string tag)
        where T : Component, IMarkupConfigurable, new() =>
        kinds.Register(
            tag,
            (_, a, c) =>
            {
                // A new instance per callback run, configured before it is added, so Configure
                // must work from the attributes alone.
                var component = new T();
                component.Configure(a);
                c.Add(component);
            }
        );
}
