using System.CommandLine;
using Velmora.Services.Storage;

namespace Gridwalker.Playtest;

/// <summary>The victim of <see cref="CrashVerb"/>: saves without end, and prints each save's number once it is done.</summary>
internal sealed class KeepSavingVerb : Command
{
    public const string Verb = "keep-saving";

    public KeepSavingVerb() : base(Verb)
    {
        var (folder, first) = (new Argument<string>("DIR"), new Argument<int>("FIRST"));
        Hidden = true;
        Arguments.Add(folder);
        Arguments.Add(first);
        SetAction(given => Run(given.GetRequiredValue(folder), given.GetValue(first)));
    }

    private static void Run(string folder, int first)
    {
        App.Device = new FolderDevice(folder);
        _ = new ServiceStorage(FactorySaveType.FileSystem);
        var values = Enumerable.Range(0, NumberedSaves.FileCount)
            .Select(number => new StoredObject<string>(NumberedSaves.KeyOf(number), defaultValue: ""))
            .ToList();

        // Standard input closes with the parent, so an interrupted run leaves nobody saving.
        var orphaned = Task.Run(Console.In.ReadToEnd);
        for (var number = first; !orphaned.IsCompleted; number++)
        {
            values[number % values.Count].Value = NumberedSaves.ValueOf(number);
            Console.WriteLine(number);
        }
    }
}
