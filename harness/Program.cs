/*
 * Registers every verb and returns the invoked one's result as exit code.
 */
using System.CommandLine;
using Durnak.Harness;

var root = new RootCommand("Runs the real scenes headless and prints figures as one JSON object on the last line.");
foreach (var verb in Verbs.All)
    root.Add(verb);
return root.Parse(args).Invoke();
