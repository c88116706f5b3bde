using Durnak.Platform.Scene;

namespace Durnak.Desktop;

static class Program
{
    static int Main(string[] args)
    {
        // The game's scenes and resources are registered here, in build-index order, before the
        // command line is read, so that --scene can be checked against them.
        var (options, exitCode) = CommandLine.Parse(args, [.. Scenes.Names], Console.Out, Console.Error);
        return options == null ? exitCode : Shell.Run(options);
    }
}
