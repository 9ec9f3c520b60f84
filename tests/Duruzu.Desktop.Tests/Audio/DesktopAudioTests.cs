/*
 * Checks the desktop sound output on the real clips beside the tests, first through DesktopAudio
 * and its channels, then one level down through MusicStream. OggDecoder.DecodeAll gives the
 * reference there: the chunks a stream hands out are compared with the whole clip decoded at once.
 * Each test builds its own audio object or stream, so they share only the path to the clips.
 */
using Duruzu.Desktop.Audio;

namespace Duruzu.Desktop.Tests.Audio;

/// <summary>The desktop's sound output on the game's own clips. ./test runs it on OpenAL's silent device (ALSOFT_DRIVERS=null).</summary>
public class DesktopAudioTests
{
    static readonly string Sounds = Path.Combine(AppContext.BaseDirectory, "assets", "sounds");

    [Fact]
    public void Clips_are_found_by_name_and_a_missing_one_is_silence()
    {
        var audio = new DesktopAudio(Sounds);
        Assert.True(audio.HasClip("BGM_0"));
        Assert.True(audio.HasClip("water-drop1"));
        // In seconds, like the Duration it is compared with further down; the range is wide
        // because only a plausible length matters here.
        Assert.InRange(audio.ClipLength("BGM_0"), 40, 120);
        Assert.False(audio.HasClip("NoSuchClip"));
        Assert.Equal(0, audio.ClipLength("NoSuchClip"));

        var channel = audio.CreateChannel();
        channel.Play("NoSuchClip");
        // The channel keeps the name it was asked for though nothing plays, so Clip alone does not
        // tell whether there is sound.
        Assert.Equal("NoSuchClip", channel.Clip);
        Assert.False(channel.IsPlaying);
        channel.Stop();
    }

    [Fact]
    public void Effects_and_streamed_music_play_pause_and_change_on_the_device()
    {
        var audio = new DesktopAudio(Sounds);
        Assert.True(audio.HasDevice, "the tests need OpenAL's silent device: ALSOFT_DRIVERS=null");

        var effect = audio.CreateChannel();
        // A volume above the range is cut to its top: 3 goes in, 1 is read back.
        effect.Volume = 3;
        Assert.Equal(1, effect.Volume);
        effect.Play("CompSE2");
        Assert.True(effect.IsPlaying);
        effect.Pause();
        Assert.False(effect.IsPlaying);
        effect.Resume();
        Assert.True(effect.IsPlaying);
        effect.Stop();
        Assert.False(effect.IsPlaying);

        var music = audio.CreateChannel();
        music.Loop = true;
        music.Play("BGM_0");
        // No game loop runs here, so the test calls Update itself after each Play.
        audio.Update();
        Assert.True(music.IsPlaying);
        // Played over the running track without a Stop: the channel must change clips by itself.
        music.Play("BGM_4");
        audio.Update();
        Assert.Equal("BGM_4", music.Clip);
        Assert.True(music.IsPlaying);
        music.Pause();
        Assert.False(music.IsPlaying);
        music.Stop();
    }

    [Fact]
    public void Every_effect_asked_for_ahead_plays_whole_whether_or_not_the_worker_has_reached_it()
    {
        var audio = new DesktopAudio(Sounds);
        Assert.True(audio.HasDevice, "the tests need OpenAL's silent device: ALSOFT_DRIVERS=null");
        var clips = Directory.EnumerateFiles(Sounds, "*.ogg", SearchOption.AllDirectories)
            .Select(f => Path.GetFileNameWithoutExtension(f)).Where(c => !audio.IsStreamed(c)).Order(StringComparer.Ordinal).ToList();
        // An empty or nearly empty folder would let the loops below pass without testing anything.
        Assert.True(clips.Count > 20, $"{clips.Count} effects");
        foreach (var clip in clips) audio.Preload(clip);
        // Taken last first: the last ones are still queued behind the others, so their first use decodes them itself.
        foreach (var clip in Enumerable.Reverse(clips))
        {
            var effect = audio.Effect(clip);
            Assert.NotNull(effect);
            Assert.InRange(effect.Duration.TotalSeconds, audio.ClipLength(clip) - 0.05, audio.ClipLength(clip) + 0.05);
            // A second request must give the same object, not a fresh decode.
            Assert.Same(effect, audio.Effect(clip));
        }
    }

    [Fact]
    public void A_looping_stream_runs_on_past_the_end_sample_for_sample()
    {
        var file = Path.Combine(Sounds, "seresources_default", "CoinSE.ogg");
        var (whole, _, channels) = OggDecoder.DecodeAll(file);
        using var stream = new MusicStream(file, loop: true);
        Assert.Equal(channels, stream.Channels);

        var streamed = new List<byte>();
        // With a clip of 10,000 bytes this collects at least 21,000: two full passes and the first
        // 1,000 bytes of a third. The last chunk may overshoot.
        while (streamed.Count < 2 * whole.Length + 1000)
        {
            Assert.True(stream.TryTake(out var chunk, TimeSpan.FromSeconds(30)), "the decoder stopped");
            streamed.AddRange(chunk);
        }
        // Twice round the clip and into a third pass: each pass is the file again, with nothing lost or added at the seam.
        for (int pass = 0; pass < 2; pass++)
            Assert.True(whole.AsSpan().SequenceEqual(streamed.GetRange(pass * whole.Length, whole.Length).ToArray()), $"pass {pass + 1} differs");
        Assert.True(whole.AsSpan(0, 1000).SequenceEqual(streamed.GetRange(2 * whole.Length, 1000).ToArray()));
    }

    [Fact]
    public void A_stream_that_does_not_loop_ends()
    {
        var file = Path.Combine(Sounds, "seresources_default", "CoinSE.ogg");
        var (whole, _, _) = OggDecoder.DecodeAll(file);
        using var stream = new MusicStream(file, loop: false);
        // The loop ends at the first refused take, so the total and Drained together show that the
        // stream reached its end and did not merely stall.
        int total = 0;
        while (stream.TryTake(out var chunk, TimeSpan.FromSeconds(30))) total += chunk.Length;
        Assert.Equal(whole.Length, total);
        Assert.True(stream.Drained);
    }
}
