using Quorvale.Engine.Controls;
using Quorvale.Game.Ui.Alerts;
using Quorvale.Game.Ui.Messages;
using Quorvale.Game.Ui.Popups;

namespace Quorvale.Game.Tests.Ui;

/// <summary>Screens of a plain box, one of each base, for the layers to hold.</summary>
internal static class TestScreens
{
    public static readonly string[] Names =
    [
        nameof(TestGeneralPopup),
        nameof(TestTemporaryPopup),
        nameof(TestViewer),
        nameof(TestMessage),
        nameof(TestAlert),
        nameof(TestMainPopup),
    ];
}

internal sealed class TestGeneralPopup : GeneralPopup;

internal sealed class TestTemporaryPopup : TemporaryPopup;

internal sealed class TestViewer : Viewer;

/// <summary>A bottom catalogue holding a list that scrolls: the town stays uncovered behind it.</summary>
internal sealed class TestListViewer : Viewer
{
    public const string Layout = """
        <ScrollView name="List" class="test-screen">
          <Box name="Viewport">
            <Box name="Content"><Box class="test-row" /><Box class="test-row" /><Box class="test-row" /></Box>
          </Box>
        </ScrollView>
        """;

    public ScrollView List => templateContainer.Get<ScrollView>();
}

internal sealed class TestMessage : Message;

internal sealed class TestAlert : AlertPopup;

/// <summary>A main popup on the awning panel, with the panel's back and close buttons.</summary>
internal sealed class TestPanelPopup : MainPopup
{
    public const string Layout = """<AwningPanel class="staff" title="Test" />""";

    public TestPanelPopup() => RegisterBaseEvents();

    public override void UpdateUI() { }
}

internal sealed class TestMainPopup : MainPopup
{
    public int Updates { get; private set; }

    public override void UpdateUI() => Updates++;
}
