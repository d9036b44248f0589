namespace Coilvane.Content.Sound;

/// <summary>Brings clips to a chosen loudness, in decibels below full scale, by gain alone.</summary>
internal static class Mastering
{
    private const double Ceiling = 0.89;
    private const double Silence = 0.0015;

    /// <summary>About the time over which the ear sums a sound.</summary>
    private const double Moment = 0.2;

    /// <summary>Also drops the inaudible end of the tail, and makes the clip start and end at rest.</summary>
    public static Signal[] OneShot(Signal sound, double decibels)
    {
        var levelled = Level([sound.HighPass(30)], decibels)[0].Samples;
        var end = levelled.Index().Last(sample => Math.Abs(sample.Item) > Silence).Index;
        return [new Signal([.. levelled.Take(end)]).Faded(0.0005, 0.02)];
    }

    /// <summary>Sets the level of the loudest moment; a clip too spiky to get there without clipping stays quieter.</summary>
    public static Signal[] Level(Signal[] channels, double decibels)
    {
        var wanted = Math.Pow(10, decibels / 20) / channels.Max(LoudestMoment);
        var gain = Math.Min(wanted, Ceiling / channels.Max(channel => channel.Peak));
        return [.. channels.Select(channel => channel * gain)];
    }

    /// <summary>The ear makes little of the bass and much of the treble, so the measure does too.</summary>
    private static double LoudestMoment(Signal sound)
    {
        var heard = (sound.HighPass(100) + sound.BandPass(_ => 3000, 0.7) * 0.6).Samples;
        var window = Signal.Count(Moment);
        double energy = 0, most = 0;
        for (var i = 0; i < heard.Count; i++)
        {
            var leaving = i < window ? 0 : heard[i - window];
            energy += heard[i] * heard[i] - leaving * leaving;
            most = Math.Max(most, energy);
        }

        return Math.Sqrt(most / window);
    }
}
