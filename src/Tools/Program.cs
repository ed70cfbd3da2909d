using System.CommandLine;
using Kestal.Tools;

var commands = new RootCommand("Tools for building and checking Zenti.")
{
    PackCommand.Create(),
};
return commands.Parse(args).Invoke();
