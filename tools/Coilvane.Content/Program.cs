using System.CommandLine;
using Coilvane.Content.Levels;
using Coilvane.Content.Sound;

var assets = new Option<DirectoryInfo>("--assets")
{
    Description = "The game's assets folder.",
    DefaultValueFactory = _ => new("assets"),
    Recursive = true,
};
var root = new RootCommand("Writes Coilvane's level files and sound clips.")
{
    assets,
    LevelsCommand.Create(assets),
    SoundsCommand.Create(assets),
};
return root.Parse(args).Invoke();
