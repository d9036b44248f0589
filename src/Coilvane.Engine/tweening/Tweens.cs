/*
 * Builds tweens from getter and setter delegates and keeps the run's list of them. The Tween
 * constructor enters each one through Add; Advance then steps those that are not nested and drops
 * the killed and nested ones. Lookups and bulk actions go through Where, which filters the same
 * list.
 */
namespace Coilvane.Engine;

/// <summary>Makes tweens of plain values, and reaches all tweens of the run that are not inside a sequence.</summary>
public static class Tweens
{
    /// <summary>
    /// Nested tweens are in here too until the next Advance, because the constructor adds a tween
    /// before a sequence can claim it.
    /// </summary>
    private static readonly PerRun<List<Tween>> all = new(() => []);

    internal static int Count => all.Value.Count(tween => tween.IsActive && !tween.IsNested);

    /// <summary>
    /// float.Lerp does not clamp, so an ease such as OutBack carries the value past its end.
    /// </summary>
    public static Tween To(Func<float> get, Action<float> set, float end, float seconds) =>
        Of(seconds, get, (start, progress) => set(float.Lerp(start, end, progress)));

    public static Tween To(Func<Vector2> get, Action<Vector2> set, Vector2 end, float seconds) =>
        Of(seconds, get, (start, progress) => set(Vector2.Lerp(start, end, progress)));

    public static Tween To(Func<Vector3> get, Action<Vector3> set, Vector3 end, float seconds) =>
        Of(seconds, get, (start, progress) => set(Vector3.Lerp(start, end, progress)));

    public static Tween To(Func<Color> get, Action<Color> set, Color end, float seconds) =>
        Of(seconds, get, (start, progress) => set(Color.Lerp(start, end, progress)));

    /// <summary>A tween of anything: <paramref name="show"/> gets the start value and the eased progress.</summary>
    public static Tween Of<T>(float seconds, Func<T> start, Action<T, float> show) => new ValueTween<T>(seconds, start, show);

    public static List<Tween> WithId(string id) => Where(tween => tween.Id == id);

    /// <summary>
    /// FindAll returns a new list, so callbacks run by a bulk kill can create tweens without
    /// disturbing the walk.
    /// </summary>
    public static List<Tween> Where(Predicate<Tween> test) =>
        all.Value.FindAll(tween => !tween.IsNested && !tween.IsKilled && test(tween));

    public static void Kill(string id) => KillEach(WithId(id));

    public static void KillIdsStartingWith(string prefix) =>
        KillEach(Where(tween => tween.Id?.StartsWith(prefix, StringComparison.Ordinal) == true));

    public static void KillTargeting(object target) => KillEach(Where(tween => tween.Target == target));

    public static void KillAll() => KillEach(Where(_ => true));

    public static void PauseAll() => Where(_ => true).ForEach(tween => tween.Pause());

    public static void PlayAll() => Where(_ => true).ForEach(tween => tween.Play());

    /// <summary>Makes room ahead of time, so that the list does not grow in the middle of play.</summary>
    public static void Reserve(int capacity) => all.Value.EnsureCapacity(capacity);

    internal static void Add(Tween tween) => all.Value.Add(tween);

    internal static void Advance()
    {
        var (tweens, gameSeconds, realSeconds) = (all.Value, Clock.DeltaTime, Clock.RealDeltaTime);
        // The count is taken first: tweens created by callbacks during this pass are appended and
        // wait for the next one.
        for (int i = 0, count = tweens.Count; i < count; i++)
        {
            var tween = tweens[i];
            try
            {
                if (!tween.IsNested)
                {
                    tween.Advance(gameSeconds, realSeconds);
                }
            }
            catch (Exception failure)
            {
                Log.Unhandled(failure);
                // Ends the tween that threw, so that it does not fail again at each step.
                tween.Kill();
            }
        }

        // Removal waits until the loop is over, since it shifts the indices.
        tweens.RemoveAll(static tween => tween.IsKilled || tween.IsNested);
    }

    private static void KillEach(List<Tween> tweens) => tweens.ForEach(tween => tween.Kill());
}
