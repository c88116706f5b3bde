/*
 * Builds the subcommands the entry point registers; each read of the property makes new Command
 * objects.
 */
using System.CommandLine;

namespace Durnak.Harness;

static class Verbs
{
    public static IEnumerable<Command> All =>
        [
            SaveSoak.Verb(),
            Handling.Verb(),
            Bench.Verb(),
            Frames.Verb(),
            Match.Verb(),
            Monkey.Verb(),
            Soak.Verb(),
            Traffic.Verb(),
        ];
}
