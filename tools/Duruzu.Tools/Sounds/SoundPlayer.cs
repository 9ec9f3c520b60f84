using System.Diagnostics;
using Duruzu.Desktop.Audio;

namespace Duruzu.Tools.Sounds;

/// <summary>
/// ./dev sounds --play CLIP [SECONDS]: plays one clip through the desktop's sound output, as the game would, and
/// returns when it ends (music: after SECONDS, 8 by default). With ALSOFT_DRIVERS=wave and an OpenAL config whose
/// [wave] file= names a path, OpenAL records what was played there.
/// </summary>
public static class SoundPlayer
{
    public static int Play(SoundLibrary library, string[] args)
    {
        if (args.Length == 0)
        {
            Console.Error.WriteLine("usage: ./dev sounds --play CLIP [SECONDS]");
            return 2;
        }
        var clip = args[0];
        var audio = new DesktopAudio(library.SoundsFolder);
        if (!audio.HasClip(clip))
        {
            Console.Error.WriteLine($"sounds: no clip '{clip}'");
            return 1;
        }
        double limit = args.Length > 1 ? double.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 8;
        var channel = audio.CreateChannel();
        channel.Loop = audio.ClipLength(clip) > DesktopAudio.StreamAbove;
        channel.Play(clip);
        var clock = Stopwatch.StartNew();
        // A tool has no game loop: step the device at about 60 Hz, as the window would.
        while (clock.Elapsed.TotalSeconds < limit && (channel.IsPlaying || clock.Elapsed.TotalSeconds < 0.05))
        {
            audio.Update();
            Thread.Sleep(16);
        }
        channel.Stop();
        Console.WriteLine($"played {clip} for {clock.Elapsed.TotalSeconds:F2} s {(audio.HasDevice ? "on the sound device" : "silently (no device)")}");
        return 0;
    }
}
