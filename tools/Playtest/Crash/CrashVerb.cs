/*
 * Tests whether a crash in the middle of saving can leave a scripted action half done. For each
 * action, two reference runs are killed before and after it, and the game's saved state after a
 * start on each folder gives the two permitted outcomes. The complete run also yields the ordered
 * list of save steps; the action is then replayed once per step in a fresh child process killed
 * there, and Verdict compares what is left with both references. Parent and child talk through
 * lines on the child's standard output, and each Victim owns the folder its process left until it
 * is disposed.
 */
using System.Collections.Concurrent;
using System.CommandLine;
using System.Globalization;

namespace Gridwalker.Playtest;

/// <summary>
/// Plays each scripted action in a process of its own and kills that process at each step of the action's saves in turn,
/// then starts the game on what is left and checks that the action is there wholly or not at all.
/// </summary>
internal sealed class CrashVerb : Command
{
    private const int Lanes = 4;

    // Leaves a minute for anything that the start does at once, such as countdowns that finish on its first frame.
    private static readonly TimeSpan CheckAfterDone = TimeSpan.FromMinutes(1);

    public CrashVerb() : base("crash", "Kill the game at every step of the saves of scripted actions, and check that none is lost or doubled.")
    {
        var only = new Option<string[]>("--only") { Description = "Only these actions: " + string.Join(", ", ScriptedAction.All.Select(action => action.Name)) };
        var withoutJournal = new Option<bool>("--without-journal") { Description = "Saves each value on its own, as a proof that the check can fail." };
        // Unknown names are rejected while parsing, so the lookup by name below finds a match for
        // each one.
        only.AcceptOnlyFromAmong([.. ScriptedAction.All.Select(action => action.Name)]);
        Options.Add(only);
        Options.Add(withoutJournal);
        SetAction(given => Run(given.GetValue(only) is { Length: > 0 } names
            ? [.. names.Select(ScriptedAction.Named)] : ScriptedAction.All, given.GetValue(withoutJournal)));
    }

    private static int Run(ScriptedAction[] actions, bool withoutJournal)
    {
        // Kills exceed steps by two for each action, for its two reference runs: 12 steps make 14
        // kills.
        var (kills, steps, lost, duplicated) = (0, 0, 0, 0);
        foreach (var action in actions)
        {
            var result = Crash(action, withoutJournal);
            Console.WriteLine($"{action.Name}: steps={result.Steps} lost={result.Lost} duplicated={result.Duplicated}");
            (kills, steps) = (kills + result.Steps + 2, steps + result.Steps);
            (lost, duplicated) = (lost + result.Lost, duplicated + result.Duplicated);
        }

        Console.WriteLine($"kills={kills} steps={steps} lost={lost} duplicated={duplicated}");
        // A run that recorded no step at all also exits with 1, since it has proved nothing.
        return lost == 0 && duplicated == 0 && steps > 0 ? 0 : 1;
    }

    private static (int Steps, int Lost, int Duplicated) Crash(ScriptedAction action, bool withoutJournal)
    {
        // Steps are numbered from 1, so 0 matches none of them and this run goes through the whole
        // action.
        var whole = Victim.Kill(action, CrashVictimVerb.AfterTheAction, withoutJournal);
        var untouched = Victim.Kill(action, CrashVictimVerb.BeforeTheAction, withoutJournal);
        // Only a run that finishes the action reports a time. Every later start uses this same
        // moment, so that values depending on the clock do not differ between the states compared.
        var moment = whole.DoneAt + CheckAfterDone;
        var (before, after) = (SavedState.After(untouched.Folder, moment), SavedState.After(whole.Folder, moment));
        untouched.Dispose();
        whole.Dispose();
        // With equal counts and unique keys, one direction of Except is enough to show that the
        // two states are the same.
        if (before.Count == 0 || after.Count == 0 || before.Count == after.Count && !before.Except(after).Any())
            throw new InvalidOperationException($"{action.Name} saves nothing that a check could see.");

        var (lost, duplicated) = (0, 0);
        var faults = new ConcurrentBag<string>();
        // The upper bound is exclusive, so this covers steps 1 to Count; the list itself is
        // indexed from 0, hence step - 1 below.
        Parallel.For(1, whole.Steps.Count + 1, new ParallelOptions { MaxDegreeOfParallelism = Lanes }, step =>
        {
            using var killed = Victim.Kill(action, step, withoutJournal);
            // A step is printed before it is carried out, so a run killed at step 5 must list
            // exactly the first five steps of the complete run. Otherwise the step numbers would
            // not mean the same operation in both.
            if (!killed.Steps.SequenceEqual(whole.Steps.Take(step)))
                throw new InvalidOperationException($"{action.Name} saved otherwise on its way to step {step}: {killed.Steps[^1]}");

            var verdict = Verdict.Of(before, after, SavedState.After(killed.Folder, moment));
            // The lanes share these counters, so they are raised atomically.
            if (verdict.Lost)
                Interlocked.Increment(ref lost);
            if (verdict.Duplicated)
                Interlocked.Increment(ref duplicated);
            if (verdict.Lost || verdict.Duplicated)
            {
                var kinds = (verdict.Lost ? "lost " : "") + (verdict.Duplicated ? "duplicated " : "");
                faults.Add($"{action.Name}, killed at step {step} ({whole.Steps[step - 1]}): {kinds}- {verdict.Why}");
            }
        });

        // The bag's order depends on the lanes; sorting makes it repeatable, though by text, with
        // step 10 ahead of step 2.
        foreach (var fault in faults.Order(StringComparer.Ordinal))
            Console.Error.WriteLine(fault);
        return (whole.Steps.Count, lost, duplicated);
    }

    /// <summary>A process of <see cref="CrashVictimVerb"/> that has been killed, and the folder that it left.</summary>
    private sealed record Victim(string Folder, List<string> Steps, DateTimeOffset DoneAt) : IDisposable
    {
        /// <summary>
        /// Reads the child's output until it says that it is waiting, then kills it. The caller
        /// must dispose the result, which deletes the folder.
        /// </summary>
        public static Victim Kill(ScriptedAction action, int step, bool withoutJournal)
        {
            string[] arguments = [CrashVictimVerb.Verb, action.Name, step.ToString(CultureInfo.InvariantCulture)];
            using var child = OwnProcess.Start(withoutJournal ? [.. arguments, "--without-journal"] : arguments);
            var (folder, steps, doneAt) = ("", new List<string>(), default(DateTimeOffset));
            while (child.StandardOutput.ReadLine() is { } line)
            {
                // At most three parts, so "step 3 rename a b" keeps "rename a b" whole. The folder
                // is cut from the full line instead, as its path may hold spaces.
                var words = line.Split(' ', 3);
                if (words[0] == CrashVictimVerb.FolderLine)
                    folder = line[(words[0].Length + 1)..];
                else if (words[0] == CrashVictimVerb.StepLine)
                    steps.Add(words[2]);
                else if (words[0] == CrashVictimVerb.Done)
                    doneAt = new DateTimeOffset(long.Parse(words[2], CultureInfo.InvariantCulture), TimeSpan.Zero);
                if (words[0] is CrashVictimVerb.KillMe or CrashVictimVerb.Done)
                    break;
            }

            // Asked before the kill, because afterwards the process has exited in either case. A
            // waiting child blocks on its input, so one that has already exited was not stopped at
            // the chosen step.
            var wasAlive = !child.HasExited;
            if (wasAlive)
                child.Kill();
            child.WaitForExit();
            if (folder == "" || !wasAlive)
                throw new InvalidOperationException($"The game playing {action.Name} ended by itself before step {step}.");
            return new Victim(folder, steps, doneAt);
        }

        public void Dispose() => Directory.Delete(Folder, recursive: true);
    }
}
