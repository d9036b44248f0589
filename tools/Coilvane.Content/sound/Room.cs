namespace Coilvane.Content.Sound;

/// <summary>A small, warm room: delay lines that scatter into one another and lose their treble on every pass.</summary>
internal static class Room
{
    private const double Brightness = 0.6;

    // Primes, so that no two echoes keep falling together.
    private static readonly int[] delays = [601, 773, 947, 1129, 1327, 1543, 1759, 1999, 2251, 2521, 2803, 3109];

    /// <summary>The sound with its reverberation, which rings on for the given time.</summary>
    public static Signal InRoom(this Signal dry, double seconds, double wet) => dry + dry.Echoes(seconds, ear: 0) * wet;

    /// <summary>The reverberation alone. Ears 0 and 1 hear different halves of the lines, which gives stereo its width.</summary>
    public static Signal Echoes(this Signal dry, double seconds, int ear)
    {
        var lines = delays.Select(delay => new Queue<double>(new double[delay])).ToArray();
        var kept = delays.Select(delay => Math.Pow(0.001, delay / (seconds * Signal.Rate))).ToArray();
        var returning = new double[lines.Length];
        var input = dry.HighPass(250) + Signal.Of(dry.Seconds + seconds, _ => 0);

        return input.Map((sample, _) =>
        {
            for (var i = 0; i < lines.Length; i++)
            {
                returning[i] += Brightness * (lines[i].Dequeue() * kept[i] - returning[i]);
            }

            var scattered = 2 * returning.Average();
            for (var i = 0; i < lines.Length; i++)
            {
                lines[i].Enqueue(sample + returning[(i + 1) % lines.Length] - scattered);
            }

            var heard = 0.0;
            for (var i = ear; i < lines.Length; i += 2)
            {
                heard += i % 4 < 2 ? returning[i] : -returning[i];
            }

            return heard / Math.Sqrt(lines.Length);
        });
    }
}
