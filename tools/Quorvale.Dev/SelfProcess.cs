using System.Diagnostics;

namespace Quorvale.Dev;

/// <summary>Another run of these developer commands, for work that needs a process of its own.</summary>
public static class SelfProcess
{
    /// <summary>How to start this tool again with the arguments: through dotnet and its assembly when run that way.</summary>
    public static ProcessStartInfo With(params IEnumerable<string> arguments)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { UseShellExecute = false };
        foreach (
            var argument in Environment
                .GetCommandLineArgs()
                .Take(1)
                .Where(a => a.EndsWith(".dll", StringComparison.Ordinal))
        )
            start.ArgumentList.Add(argument);
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        return start;
    }
}
