using Durnak.Platform.Scene;

namespace Durnak.Desktop;

static class Program
{
    static int Main(string[] args)
    {
        // Scenes and resources are registered before the command line is read, so that --scene can be checked.
        Content.GameContent.Register();
        var (options, exitCode) = CommandLine.Parse(args, [.. Scenes.Names], Console.Out, Console.Error);
        return options == null ? exitCode : Shell.Run(options);
    }
}
