/*
 * Turns the sprites and rigs that match a filter into PNG contact sheets and reports through the
 * exit code whether anything was logged on the way. Run groups the sprite paths by folder and
 * passes each group to WriteSprites, then each rig name to WriteRig. Both cut their material into
 * pages and draw every page on a ContactSheet of its own; for rigs, DrawStrip fills one row per
 * animation.
 */
using System.CommandLine;

namespace Gridwalker.Playtest;

/// <summary>Writes contact sheets: the sprites of each folder, and each rig's animations as strips of frames.</summary>
internal sealed class SheetsVerb : Command
{
    private const int SpritesOnASheet = ContactSheet.Columns * ContactSheet.MostRows;

    public SheetsVerb() : base("sheets", "Write contact sheets of every sprite and of every animation of every rig.")
    {
        var folder = new Argument<DirectoryInfo>("DIR") { Description = "Where the pictures go." };
        var only = new Option<string>("--only") { Description = "Only rigs and sprites whose path contains this.", HelpName = "NAME" };
        Arguments.Add(folder);
        Options.Add(only);
        SetAction(result => Run(result.GetRequiredValue(folder), result.GetValue(only) ?? ""));
    }

    private static int Run(DirectoryInfo folder, string only)
    {
        var faults = 0;
        // Subscribed before the search below, so that its error about a name without a match
        // counts as well. An entry counts whatever its severity, and a single one makes the exit
        // code 1.
        Log.Written += entry =>
        {
            faults++;
            Console.Error.WriteLine(entry.Text);
        };

        bool IsWanted(string path) => path.Contains(only, StringComparison.OrdinalIgnoreCase);
        var groups = Sprite.AllPaths.Where(IsWanted).GroupBy(path => Path.GetDirectoryName(path) ?? "").ToList();
        var rigs = Rig.AllNames.Where(IsWanted).ToList();
        if (groups.Count + rigs.Count == 0)
            Log.Error($"No rig or sprite is named like '{only}'.");

        // The guard goes around each folder and each rig separately, not around the loop as a
        // whole.
        groups.ForEach(group => Log.Guard(() => WriteSprites(folder, group)));
        rigs.ForEach(name => Log.Guard(() => WriteRig(folder, name)));
        return faults == 0 ? 0 : 1;
    }

    private static void WriteSprites(DirectoryInfo folder, IGrouping<string, string> paths)
    {
        foreach (var (page, chunk) in paths.Chunk(SpritesOnASheet).Index())
        {
            // Rounds up to whole rows, so the last page is only as tall as it must be: 9 sprites
            // give (9 + 7) / 8 = 2 rows, and a full page of 48 gives 6.
            using var sheet = new ContactSheet((chunk.Length + ContactSheet.Columns - 1) / ContactSheet.Columns);
            foreach (var (cell, path) in chunk.Index())
            {
                var picture = new SpriteRenderer(path);
                sheet.Draw(cell, picture, picture.LocalBounds, Path.GetFileName(path));
            }

            sheet.Save(folder, $"sprites-{paths.Key}", page);
        }
    }

    /// <summary>
    /// Each clip takes a whole row, so a page holds six: a rig with 13 animations gets pages of 6,
    /// 6 and 1 rows. One rig instance is posed anew for every frame of every clip.
    /// </summary>
    private static void WriteRig(DirectoryInfo folder, string name)
    {
        var rig = new Rig(name);
        foreach (var (page, clips) in rig.Animations.Chunk(ContactSheet.MostRows).Index())
        {
            using var sheet = new ContactSheet(clips.Length);
            foreach (var (row, clip) in clips.Index())
                DrawStrip(sheet, row, rig, clip);

            sheet.Save(folder, $"rig-{name}", page);
        }
    }

    /// <summary>
    /// Samples the clip at eight even moments. A loop of 1.6 s is divided by 8 and shown from 0 to
    /// 1.4 s; a clip of 1.4 s that does not loop is divided by 7, so that its eighth frame is its
    /// very end.
    /// </summary>
    private static void DrawStrip(ContactSheet sheet, int row, Rig rig, Clip clip)
    {
        // A loop's end is its start again, so it is left out.
        var step = clip.Length / (ContactSheet.Columns - (clip.IsLooping ? 0 : 1));
        var playback = rig.Play(clip.Name);
        var bounds = new Rect();
        // The first pass draws nothing and only joins the bounds of all eight poses. Drawn with
        // bounds of its own, each frame would get another zoom and centre, and the movement across
        // the strip would be lost.
        for (var frame = 0; frame < ContactSheet.Columns; frame++)
        {
            playback.Time = frame * step;
            bounds = bounds.Union(rig.LocalBounds);
        }

        for (var frame = 0; frame < ContactSheet.Columns; frame++)
        {
            playback.Time = frame * step;
            sheet.Draw(row * ContactSheet.Columns + frame, rig, bounds, frame == 0 ? clip.Name : $"{playback.Time:0.00} s");
        }
    }
}
