/*
 * Builds the command line from one subcommand per tool, parses the arguments and runs the chosen
 * command, whose result becomes the process exit code.
 */
using System.CommandLine;
using Kestal.Tools;

var commands = new RootCommand("Tools for building and checking Zenti.")
{
    PackCommand.Create(),
    ShotsCommand.Create(),
    AutoplayCommand.Create(),
    TuneCommand.Create(),
    BenchCommand.Create(),
    SoakCommand.Create(),
    KillTestCommand.Create(),
    MailCommand.Create(),
    ConvertBoxesCommand.Create(),
    LintCommand.Create(),
    StartBenchmark.CreateCommand(),
    RestBenchmark.CreateCommand(),
};
return commands.Parse(args).Invoke();
