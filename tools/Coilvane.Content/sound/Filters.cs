/*
 * Filters a signal sample by sample: each public method picks one output of the shared Run, whose
 * two state variables carry over from one sample to the next.
 */
namespace Coilvane.Content.Sound;

/// <summary>The three outputs of a two-pole state-variable filter, which stays stable while its frequency sweeps.</summary>
internal static class Filters
{
    /// <summary>
    /// About 1 / √2, the sharpness at which the response has no hump at the cutoff.
    /// </summary>
    private const double Flat = 0.707;

    public static Signal LowPass(this Signal signal, double hertz) => Run(signal, _ => hertz, Flat, output => output.Low);

    public static Signal HighPass(this Signal signal, double hertz) => Run(signal, _ => hertz, Flat, output => output.High);

    /// <summary>
    /// The band output peaks at the sharpness, so dividing by it gives a gain of 1 at the centre.
    /// </summary>
    public static Signal BandPass(this Signal signal, Func<double, double> hertz, double sharpness) =>
        Run(signal, hertz, sharpness, output => output.Band / sharpness);

    private static Signal Run(
        Signal signal, Func<double, double> hertz, double sharpness, Func<(double Low, double Band, double High), double> pick)
    {
        // Fresh for each call, and dependent on Map visiting the samples in order.
        double bandState = 0, lowState = 0;
        return signal.Map((sample, time) =>
        {
            // The frequency must stay below half of Signal.Rate, where the tangent runs off to
            // infinity.
            var step = Math.Tan(Math.PI * hertz(time) / Signal.Rate);
            var feedback = step + 1 / sharpness;
            // Solves high = sample - band / sharpness - low for the current sample, though band
            // and low themselves depend on high.
            var high = (sample - feedback * bandState - lowState) / (1 + step * feedback);
            var band = bandState + step * high;
            var low = lowState + step * band;
            bandState = band + step * high;
            lowState = low + step * band;
            return pick((low, band, high));
        });
    }
}
