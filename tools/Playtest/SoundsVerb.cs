/*
 * Loads every named clip, writes each as a 16-bit stereo WAV into the given folder, then checks
 * the whole set. Run's result serves as the exit code: 0 without faults, 1 for faults or a caught
 * content or file error.
 */
using System.CommandLine;
using System.Runtime.InteropServices;
using Gridwalker.Harness;

namespace Gridwalker.Playtest;

/// <summary>Writes every clip as a WAV file, and fails if one is unfit to ship.</summary>
internal sealed class SoundsVerb : Command
{
    public SoundsVerb() : base("sounds", "Write every sound as a WAV file and check that none is silent, clipped, a copy or clicks.")
    {
        var folder = new Argument<DirectoryInfo>("DIR") { Description = "Where the files go." };
        Arguments.Add(folder);
        SetAction(result => Run(result.GetRequiredValue(folder)));
    }

    private static int Run(DirectoryInfo folder)
    {
        try
        {
            // The list loads every clip before the folder is created, so a clip that fails to load
            // leaves nothing on disk.
            var clips = AudioClip.Names.Select(AudioClip.Load).ToList();
            folder.Create();
            foreach (var clip in clips)
            {
                var samples = clip.Samples;
                WriteWav(samples, Path.Combine(folder.FullName, clip.Name + ".wav"));
                Console.WriteLine($"{clip.Name,-32}{clip.Length,6:0.00} s  peak {SoundCheck.Peak(samples),5:0.0} dBFS");
            }

            // Checked only after writing, so a faulty clip's file is still there to listen to.
            var faults = SoundCheck.Faults(clips).ToList();
            faults.ForEach(Console.Error.WriteLine);
            return faults.Count == 0 ? 0 : 1;
        }
        catch (Exception error) when (error is ContentException or IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine(error.Message);
            return 1;
        }
    }

    private static void WriteWav(ReadOnlySpan<short> samples, string path)
    {
        // BinaryWriter picks the field width from the type, so these must stay short: the format
        // chunk needs two bytes for each. A frame is 2 * 16 / 8 = 4 bytes.
        const short Pcm = 1, Channels = 2, Bits = 16, FrameBytes = Channels * Bits / 8;
        // The RIFF size leaves out its own first 8 bytes: 4 for WAVE, 8 + 16 for the format chunk
        // and 8 for the data header make 36.
        const int FormatBytes = 16, HeaderBytes = 36;
        var data = MemoryMarshal.AsBytes(samples);
        using var writer = new BinaryWriter(File.Create(path));
        writer.Write("RIFF"u8);
        writer.Write(HeaderBytes + data.Length);
        writer.Write("WAVEfmt "u8);
        writer.Write(FormatBytes);
        writer.Write(Pcm);
        writer.Write(Channels);
        writer.Write(AudioOutput.SampleRate);
        writer.Write(AudioOutput.SampleRate * FrameBytes);
        writer.Write(FrameBytes);
        writer.Write(Bits);
        writer.Write("data"u8);
        writer.Write(data.Length);
        writer.Write(data);
    }
}
