using System.Collections.Concurrent;
using NVorbis;

namespace Duruzu.Desktop.Audio;

/// <summary>
/// Decodes one music file on its own thread into a short queue of PCM chunks, looping at the file's end without a
/// gap, so that the main thread only hands ready chunks to the device and a change of track costs it nothing.
/// </summary>
sealed class MusicStream : IDisposable
{
    /// <summary>Frames per chunk: about 93 ms at 44.1 kHz.</summary>
    public const int ChunkFrames = 4096;

    /// <summary>Chunks decoded ahead: about 0.75 s.</summary>
    const int Ahead = 8;

    readonly BlockingCollection<byte[]> ready = new(Ahead);
    readonly CancellationTokenSource stop = new();
    readonly Thread thread;

    public int Rate { get; }
    public int Channels { get; }
    public bool Loop { get; }

    public MusicStream(string file, bool loop)
    {
        Loop = loop;
        // Only the headers are read here; all decoding happens on the stream's thread.
        var reader = new VorbisReader(file);
        Rate = reader.SampleRate;
        Channels = reader.Channels;
        thread = new Thread(() => Decode(reader)) { IsBackground = true, Name = "music " + Path.GetFileName(file) };
        thread.Start();
    }

    /// <summary>A decoded chunk if one is ready; never waits.</summary>
    public bool TryTake(out byte[] chunk) => ready.TryTake(out chunk!);

    /// <summary>The next chunk, waiting up to the timeout for the decoder; false at the end of a non-looping file.</summary>
    public bool TryTake(out byte[] chunk, TimeSpan timeout) => ready.TryTake(out chunk!, timeout);

    void Decode(VorbisReader reader)
    {
        using (reader)
        {
            var floats = new float[ChunkFrames * Channels];
            try
            {
                while (!stop.IsCancellationRequested)
                {
                    int filled = 0;
                    while (filled < floats.Length)
                    {
                        int n = reader.ReadSamples(floats, filled, floats.Length - filled);
                        if (n > 0) { filled += n; continue; }
                        if (!Loop || reader.TotalSamples == 0) break;
                        // The loop restarts inside the same chunk, so its seam meets the device sample by sample.
                        reader.SamplePosition = 0;
                    }
                    if (filled == 0) break;
                    ready.Add(OggDecoder.ToPcm(floats, filled), stop.Token);
                    if (filled < floats.Length) break;
                }
            }
            catch (OperationCanceledException)
            {
                // Stopped while the queue was full.
            }
            finally
            {
                ready.CompleteAdding();
            }
        }
    }

    /// <summary>True when a non-looping file has been decoded to its end and every chunk has been taken.</summary>
    public bool Drained => ready.IsCompleted;

    /// <summary>Stops the decoding thread without waiting for it; the stream is not used afterwards.</summary>
    public void Dispose() => stop.Cancel();
}
