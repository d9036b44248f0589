using System.CommandLine;
using Coilvane.Content.Levels;
using Coilvane.Content.Sound;

var root = new RootCommand("Writes Coilvane's level files and sound clips.") { LevelsCommand.Create(), SoundsCommand.Create() };
return root.Parse(args).Invoke();
