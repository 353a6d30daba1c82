namespace Quorvale.Engine.Style;

/// <summary>States that state selectors match: ":hover", ":active" (pressed), ":checked", ":disabled", ":focus", ":selected".</summary>
[Flags]
public enum UiState
{
    None = 0,
    Hover = 1,
    Active = 2,
    Checked = 4,
    Disabled = 8,
    Focus = 16,
    Selected = 32,
}
