using Quorvale.Engine.Nodes;
using Quorvale.Game.Ui.Alerts;
using Quorvale.Game.Ui.Messages;
using Quorvale.Game.Ui.Popups;

namespace Quorvale.Game.Tests.Ui;

/// <summary>Screens with an empty layout, opened in their layers.</summary>
internal sealed class TestGeneralPopup(string name) : GeneralPopup(new Node(name));

internal sealed class TestTemporaryPopup(string name) : TemporaryPopup(new Node(name));

internal sealed class TestViewer(string name) : Viewer(new Node(name));

internal sealed class TestMessage(string name) : Message(new Node(name));

internal sealed class TestAlert(string name) : AlertPopup(new Node(name));

internal sealed class TestMainPopup(string name) : MainPopup(new Node(name))
{
    public int Updates { get; private set; }

    public override void UpdateUI() => Updates++;
}
