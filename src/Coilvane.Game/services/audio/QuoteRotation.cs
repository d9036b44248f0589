namespace Coilvane.AudioSystem;

/// <summary>Takes a set of voice quotes in turn, and counts down the taps until the next one is due.</summary>
internal sealed class QuoteRotation
{
    private int nextIndex;
    private int taps;

    /// <summary>The number of taps at which the next quote is due.</summary>
    public int Threshold { get; set; }

    public AudioClip? Next(AudioClip?[] quotes)
    {
        if (quotes.Length == 0)
        {
            return null;
        }

        var index = nextIndex % quotes.Length;
        nextIndex = index + 1;
        return quotes[index];
    }

    /// <summary>Answers whether this tap earns a quote. If so, the count starts again.</summary>
    public bool CountTap()
    {
        var isDue = ++taps >= Threshold;
        if (isDue)
        {
            taps = 0;
        }

        return isDue;
    }
}
