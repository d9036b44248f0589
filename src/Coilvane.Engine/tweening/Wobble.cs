/*
 * Builds arrays of offsets and plays them as a tween around the value read at its start. Around
 * sets a linear ease because At eases each swing by itself.
 */
namespace Coilvane.Engine;

/// <summary>Movement through a row of offsets that begins and ends at rest: what shakes and punches have in common.</summary>
internal static class Wobble
{
    public static Vector3[] Through(int swings, Func<int, float, Vector3> offsetAt)
    {
        var count = Math.Clamp(swings, 2, 1000);
        var offsets = new Vector3[count + 1];
        // The first and last offsets stay zero. With 4 swings, the share remaining runs 1, 0.75,
        // 0.5.
        for (var swing = 0; swing < count - 1; swing++)
        {
            offsets[swing + 1] = offsetAt(swing, 1 - (float)swing / count);
        }

        return offsets;
    }

    public static Vector3[] Punch(Vector3 punch, int swings, float elasticity) =>
        Through(swings, (swing, remaining) => punch * remaining * (swing % 2 == 0 ? 1 : -elasticity));

    public static Tween Around(Func<Vector3> get, Action<Vector3> set, Vector3[] offsets, float seconds) =>
        Tweens.Of(seconds, get, (rest, progress) => set(rest + At(offsets, progress))).WithEase(Ease.Linear);

    private static Vector3 At(Vector3[] offsets, float progress)
    {
        var place = Maths.Clamp01(progress) * (offsets.Length - 1);
        // The cap matters at progress 1, where place equals the last index and swing + 1 would run
        // off the array.
        var swing = Math.Min((int)place, offsets.Length - 2);
        return Vector3.Lerp(offsets[swing], offsets[swing + 1], Ease.OutQuad.At(place - swing));
    }
}
