using Quorvale.Desktop;
using Quorvale.Engine.Resources;
using Quorvale.Game.Shell;

DesktopGame.HoldCollectionsUntilTitle();

// The game's resources are read from the first moment, while the command line is read and the window opens.
var reading = GameEngine.BeginReading(() => new ResourceIndex(ResourceIndex.LocateAssets()));
var command = LaunchOptions.Command(options => DesktopGame.Run(options, reading));
var parse = command.Parse(args);
if (parse.Errors.Count > 0)
{
    Console.Error.WriteLine("quorvale: " + parse.Errors[0].Message);
    return 2;
}
return parse.Invoke();
