using Quorvale.Engine.Markup;

namespace Quorvale.Engine.Controls;

/// <summary>The markup tags of the controls.</summary>
internal static class ControlKinds
{
    public static void RegisterAll(ElementKinds kinds) { }
}
