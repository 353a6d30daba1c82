/*
 * Maps each control's markup tag to a factory that takes the attributes it knows from the reader
 * and adds the configured component to the list it is given. Attributes left out fall back to the
 * value after each "??". Button and Toggle share WithText, which turns their text attribute into a
 * separate Label component.
 */
using Quorvale.Engine.Markup;
using Quorvale.Engine.Nodes;

namespace Quorvale.Engine.Controls;

/// <summary>The markup tags of the controls and the attributes each reads.</summary>
internal static class ControlKinds
{
    public static void RegisterAll(ElementKinds kinds)
    {
        kinds.Register(
            "Button",
            (_, a, c) =>
            {
                // The label goes into the list ahead of the button, so a text attribute alone
                // gives the control its caption without a child element.
                WithText(a, c);
                c.Add(new Button { Interactable = a.TakeBool("interactable") ?? true });
            }
        );
        kinds.Register(
            "Toggle",
            (_, a, c) =>
            {
                WithText(a, c);
                var toggle = new Toggle { Interactable = a.TakeBool("interactable") ?? true };
                // The starting state is set silently, as markup describes how the toggle begins
                // and not a change to it.
                toggle.SetIsOnWithoutNotify(a.TakeBool("on") ?? false);
                c.Add(toggle);
            }
        );
        kinds.Register(
            "ToggleGroup",
            (_, a, c) => c.Add(new ToggleGroup { AllowSwitchOff = a.TakeBool("allow-none") ?? true })
        );
        kinds.Register("RadioGroup", (_, _, c) => c.Add(new RadioGroup()));
        kinds.Register(
            "Dropdown",
            (_, a, c) =>
            {
                var dropdown = new Dropdown();
                // Options must come before the value, because the dropdown ignores an index
                // outside its options. With "A|B|C" and value 2 it starts on C; set the other way
                // round, the list would still be empty, the 2 would be dropped and it would start
                // on A.
                if (a.Take("options") is { } options)
                    dropdown.SetOptions(options.Split('|'));
                dropdown.SetValueWithoutNotify(a.TakeInt("value") ?? 0);
                c.Add(dropdown);
            }
        );
        kinds.Register(
            "Slider",
            (_, a, c) =>
            {
                var slider = new Slider { Min = a.TakeFloat("min") ?? 0, Max = a.TakeFloat("max") ?? 1 };
                slider.SetValueWithoutNotify(a.TakeFloat("value") ?? 0);
                c.Add(slider);
            }
        );
        kinds.Register(
            "ProgressBar",
            (_, a, c) =>
                c.Add(
                    new ProgressBar
                    {
                        FillSeconds = a.TakeFloat("fill-seconds") ?? 0,
                        Value = a.TakeFloat("value") ?? 0,
                    }
                )
        );
        kinds.Register(
            "ScrollView",
            (_, a, c) =>
                c.Add(
                    new ScrollView
                    {
                        Horizontal = a.TakeBool("horizontal") ?? false,
                        Vertical = a.TakeBool("vertical") ?? true,
                    }
                )
        );
        kinds.Register(
            "ListView",
            (_, a, c) =>
                c.Add(
                    new ListView { RowHeight = a.TakeFloat("row-height") ?? 200, Spacing = a.TakeFloat("spacing") ?? 0 }
                )
        );
        kinds.Register(
            "TextField",
            (_, a, c) =>
            {
                var field = new TextField { MaxLength = a.TakeInt("max-length") ?? 0 };
                field.SetTextWithoutNotify(a.Take("text") ?? "");
                c.Add(field);
            }
        );
        // Animator needs no factory here, since it reads its own attributes in Configure.
        kinds.RegisterComponent<Animator>();
    }

    private static void WithText(ElementReader a, List<Component> c)
    {
        // Without a text attribute no Label is added, which leaves the caption to the element's
        // children.
        if (a.Take("text") is { } text)
            c.Add(new Label { Text = text });
    }
}
