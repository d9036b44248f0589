/*
 * Writes a 44-byte header, then the samples with channels interleaved; the first channel sets the
 * frame count, so a shorter one throws midway.
 */
namespace Coilvane.Content.Sound;

/// <summary>Writes signals of equal length as the channels of a 16-bit PCM WAV file.</summary>
internal static class WavWriter
{
    public static void Write(string path, Signal[] channels)
    {
        const short pcm = 1;
        var frames = channels[0].Samples.Count;
        var frameSize = channels.Length * sizeof(short);

        using var file = new BinaryWriter(File.Create(path));
        file.Write("RIFF"u8);
        // Bytes after this field: 4 for WAVE, 24 for the format chunk, 8 for the data header, then
        // the samples.
        file.Write(36 + frames * frameSize);
        file.Write("WAVEfmt "u8);
        file.Write(16);
        file.Write(pcm);
        file.Write((short)channels.Length);
        file.Write(Signal.Rate);
        file.Write(Signal.Rate * frameSize);
        file.Write((short)frameSize);
        file.Write((short)16);
        file.Write("data"u8);
        file.Write(frames * frameSize);

        for (var frame = 0; frame < frames; frame++)
        {
            foreach (var channel in channels)
            {
                // A sample of 1 becomes 32767; 1.1 would give 36044, which throws instead of
                // wrapping to a negative value.
                file.Write(checked((short)Math.Round(channel.Samples[frame] * short.MaxValue)));
            }
        }
    }
}
