using System.Numerics;
using Quorvale.Engine.Markup;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Business;
using Quorvale.Game.Screens.Town.Unlock;
using Quorvale.Game.Tests.Screens.Town;
using Quorvale.Game.Tests.Ui;
using Quorvale.Model;

namespace Quorvale.Game.Tests.Business;

/// <summary>The town with the side businesses' objects and screens, on a company with the given business open.</summary>
internal static class BusinessStage
{
    public static TownStage Open(GameContentType content, Action<Company>? prepare = null)
    {
        // The businesses give the town their objects before it is built; the screens' kinds join its layouts.
        BusinessKinds.RegisterAll(new ElementKinds());
        var stage = new TownStage(company =>
        {
            BuildFlowTests.LevelUp(company, GameContents.GetRequiredLevel(content));
            company.UnlockGameContent(content);
            company.Cash = 10_000_000;
            prepare?.Invoke(company);
        });
        BusinessKinds.RegisterAll(stage.Layouts.Kinds);
        return stage;
    }

    public static ModelWorld Clock(this Company company) => (ModelWorld)company.Host;

    /// <summary>Moves the game clock and lets the screens' once-a-second countdowns see it.</summary>
    public static void Pass(this TownStage stage, double seconds)
    {
        stage.Company.Clock().Now += TimeSpan.FromSeconds(seconds);
        stage.Seconds(1.5);
    }

    public static Node Interactor(this TownStage stage, GameContentType content) =>
        GameContentObjects.Find(stage.Loop.Scenes.Active!, content)!.Find("Interactor");

    /// <summary>Brings the town object into view and taps it where it stands now.</summary>
    public static void TapObject(this TownStage stage, Node node, float lift = 0.5f)
    {
        stage.LookAt(node.WorldPosition, 4);
        stage.TapWorld(node.WorldPosition, lift);
    }

    public static string Text(int code) => TextReader.GetText(code);

    public static Vector3 Above(Vector3 at, float by) => at + new Vector3(0, by, 0);
}
