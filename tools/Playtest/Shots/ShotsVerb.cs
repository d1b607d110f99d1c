/*
 * Runs the shots command: finds the walks by reflection, plays them in parallel and turns their
 * faults into an exit code. Run filters the list from Walks and hands each entry to Play, which
 * builds a tour and a device of its own, so walks share neither. Play never lets a walk's
 * exception out but returns it as a fault, so one broken walk doesn't stop the rest.
 */
using System.CommandLine;
using System.Reflection;
using Gridwalker.Harness;

namespace Gridwalker.Playtest;

/// <summary>Plays every <see cref="Tour"/>, and fails on a missing sprite or term and on text that overflows its box.</summary>
internal sealed class ShotsVerb : Command
{
    public ShotsVerb() : base("shots", "Photograph the screens, and check that no sprite or term is missing and no text overflows.")
    {
        var folder = new Argument<DirectoryInfo>("DIR") { Description = "Where the pictures go." };
        var language = new Option<string>("--language") { Description = "The language to play in.", DefaultValueFactory = _ => "en" };
        var only = new Option<string>("--only") { Description = "One tour (Lobby), or one of its walks (Lobby.Settings)." };
        var fullSize = new Option<bool>("--full-size") { Description = "1080×1920 in place of half that." };
        var layers = new Option<string>("--layers")
        {
            Description = "Draw still parts from layers (on), every frame whole (off), or each picture both ways, which must agree (both).",
            DefaultValueFactory = _ => ShotSettings.WithLayers,
        };
        // Both options reject unknown values while the command line is parsed, so Run needn't
        // check them.
        language.AcceptOnlyFromAmong([.. Localization.Languages]);
        layers.AcceptOnlyFromAmong(ShotSettings.WithLayers, ShotSettings.Whole, ShotSettings.Both);
        Arguments.Add(folder);
        Options.Add(language);
        Options.Add(only);
        Options.Add(fullSize);
        Options.Add(layers);
        SetAction(given => Run(
            new ShotSettings(
                given.GetRequiredValue(folder).FullName,
                given.GetRequiredValue(language),
                given.GetValue(fullSize) ? 1f : 0.5f,
                given.GetRequiredValue(layers)),
            given.GetValue(only)));
    }

    /// <summary>Plays one walk and returns what was wrong with it, and how far its pictures with layers were from those without.</summary>
    internal static (List<string> Faults, int Difference) Play(Type tourType, string walk, ShotSettings settings)
    {
        List<string> faults = [];
        // An array of one element, so that the tour can write its largest difference where this
        // method can read it afterwards.
        int[] difference = [0];
        try
        {
            var tour = (Tour)Activator.CreateInstance(tourType)!;
            using var device = tour.NewDevice();
            // Set before the device runs, since the game starts inside Run.
            device.SystemLanguage = settings.Language;
            device.Run(game =>
            {
                tour.Begin(game, settings, faults, difference);
                try
                {
                    // Called through a delegate and not by Invoke, which would wrap an exception
                    // from the walk in a TargetInvocationException and blur the fault's text.
                    tourType.GetMethod(walk)!.CreateDelegate<Action<GameDriver>>(tour)(game);
                }
                finally
                {
                    // Runs even when the walk throws, so the drawing surfaces are released and the
                    // missing content met so far is still reported next to the exception.
                    tour.End();
                    faults.AddRange(game.MissingContent.Select(missing => $"the {missing} is missing"));
                }
            });
        }
        catch (Exception error)
        {
            faults.Add(error.ToString());
        }

        return (faults, difference[0]);
    }

    private static int Run(ShotSettings settings, string? only)
    {
        // The dot added to both sides makes only whole names match: "Lobby" takes "Lobby.Forest"
        // and every other walk of that tour, "Lobby.Forest" takes just the one, and "Lobby.For"
        // takes none. Case is ignored, and without a filter all walks are played.
        var walks = Walks()
            .Where(walk => only == null || $"{walk.Name}.".StartsWith($"{only}.", StringComparison.OrdinalIgnoreCase))
            .ToList();
        // A mistyped name fails with a list of the valid ones, where an empty run would otherwise
        // count as a success.
        if (walks.Count == 0)
        {
            Console.Error.WriteLine($"No tour is called '{only}'. There are: {string.Join(", ", Walks().Select(walk => walk.Name))}");
            return 1;
        }

        var (failed, difference) = (0, 0);
        Parallel.ForEach(walks, new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, walk =>
        {
            var (faults, walkDifference) = Play(walk.Tour, walk.Method, settings);
            // Walks end on several threads, and taking the maximum is a read followed by a write,
            // so it needs the lock. The list serves only as the lock object.
            lock (walks)
                difference = Math.Max(difference, walkDifference);

            if (faults.Count == 0)
                Console.WriteLine(walk.Name);
            else
                Interlocked.Increment(ref failed);
            faults.ForEach(fault => Console.Error.WriteLine($"{walk.Name}: {fault}"));
        });
        if (settings.Layers == ShotSettings.Both)
            Console.WriteLine($"With layers and without, the pictures differ by at most {difference} in a channel of a pixel.");
        Console.WriteLine($"{walks.Count - failed} of {walks.Count} walks are sound. The pictures are in {settings.Folder}");
        // Any faulty walk makes the exit code 1, so a script can rely on it.
        return failed == 0 ? 0 : 1;
    }

    /// <summary>
    /// A walk is any public instance method whose only parameter is a GameDriver, so adding one to
    /// a tour is enough to have it played. Helpers must be private, internal or static, as
    /// ShootDialogue and ClearStage are, or take other parameters.
    /// </summary>
    private static IEnumerable<(string Name, Type Tour, string Method)> Walks() =>
        from tour in typeof(Tour).Assembly.GetTypes()
        where tour.IsSubclassOf(typeof(Tour)) && !tour.IsAbstract
        from method in tour.GetMethods(BindingFlags.Public | BindingFlags.Instance)
        where method.GetParameters() is [{ ParameterType: var parameter }] && parameter == typeof(GameDriver)
        select ($"{Tour.NameOf(tour)}.{method.Name}", tour, method.Name);
}
