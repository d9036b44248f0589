using System.CommandLine;

var root = new RootCommand("Writes Coilvane's level files and sound clips.");
root.Subcommands.Add(Coilvane.Content.Sound.SoundsCommand.Create());
return root.Parse(args).Invoke();
