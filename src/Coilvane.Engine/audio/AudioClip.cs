/*
 * Holds decoded sound samples and reads them from WAV files. FromWav finds the format and data
 * chunks by their ids, so other chunks may stand between them, and copies the samples out of the
 * file's bytes. Chunk returns an empty span for a missing chunk, which FromWav's length checks
 * turn into an exception.
 */
using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Coilvane.Engine;

/// <summary>A recorded sound: 16-bit samples, with the channels of a frame side by side.</summary>
public sealed class AudioClip(string name, short[] samples, int channels, int sampleRate)
{
    public string Name => name;

    public ReadOnlySpan<short> Samples => samples;

    public int Channels => channels;

    public int SampleRate => sampleRate;

    public int FrameCount => samples.Length / channels;

    /// <exception cref="InvalidDataException">It is not a mono or stereo 16-bit PCM WAV file.</exception>
    public static AudioClip FromWav(string name, ReadOnlySpan<byte> file)
    {
        const int pcm = 1;
        var format = Chunk(file, "fmt "u8);
        // The fields read below reach up to byte 16 of the chunk.
        if (!file.StartsWith("RIFF"u8) || format.Length < 16)
        {
            throw new InvalidDataException($"{name} is not a WAV file.");
        }

        var encoding = BinaryPrimitives.ReadInt16LittleEndian(format);
        var channels = BinaryPrimitives.ReadInt16LittleEndian(format[2..]);
        var sampleRate = BinaryPrimitives.ReadInt32LittleEndian(format[4..]);
        var bits = BinaryPrimitives.ReadInt16LittleEndian(format[14..]);
        var samples = MemoryMarshal.Cast<byte, short>(Chunk(file, "data"u8));
        // At least one whole frame is required, so an empty data chunk is refused.
        return (encoding, channels, sampleRate, bits) is (pcm, 1 or 2, > 0, 16) && samples.Length >= channels
            ? new AudioClip(name, samples.ToArray(), channels, sampleRate)
            : throw new InvalidDataException($"{name} holds no mono or stereo 16-bit PCM.");
    }

    private static ReadOnlySpan<byte> Chunk(ReadOnlySpan<byte> file, ReadOnlySpan<byte> id)
    {
        // The first 12 bytes are the RIFF id, the size and the form type.
        for (var at = 12; at + 8 <= file.Length;)
        {
            // A length that runs past the end is cut to the bytes that are left.
            var length = (int)Math.Min(BinaryPrimitives.ReadUInt32LittleEndian(file[(at + 4)..]), file.Length - at - 8);
            if (file[at..].StartsWith(id))
            {
                return file.Slice(at + 8, length);
            }

            // Chunks start on even offsets, so a length of 5 moves on by 14.
            at += 8 + length + length % 2;
        }

        return [];
    }
}
