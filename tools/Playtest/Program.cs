using System.CommandLine;
using Gridwalker.Harness;

Content.Root = Repository.ContentFolder;

var playtest = new RootCommand("Drives Gridwalker without a player: pictures, sounds, bots and measurements.");
return playtest.Parse(args).Invoke();
