using Quorvale.Desktop;

var command = LaunchOptions.Command(DesktopGame.Run);
var parse = command.Parse(args);
if (parse.Errors.Count > 0)
{
    Console.Error.WriteLine("quorvale: " + parse.Errors[0].Message);
    return 2;
}
return parse.Invoke();
