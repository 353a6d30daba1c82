namespace Quorvale.Engine.Markup;

/// <summary>A component that reads its settings from the attributes of the element that attaches it.</summary>
public interface IMarkupConfigurable
{
    void Configure(ElementReader attributes);
}
