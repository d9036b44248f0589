using System.CommandLine;

var root = new RootCommand("Writes Coilvane's level files and sound clips.");
return root.Parse(args).Invoke();
