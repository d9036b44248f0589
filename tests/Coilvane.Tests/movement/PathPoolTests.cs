/*
 * Checks the pool that lends out point arrays by length, and the path tween that borrows from it.
 * The first test goes through the pool's own rules, the second through a tween that gives its
 * array back on completion and is then played backwards. Both need a TestRun.
 */
using Coilvane.Movement;

namespace Coilvane.Tests;

public sealed class PathPoolTests
{
    [Fact]
    public void Arrays_come_back_oldest_first_zeroed_and_only_once()
    {
        using var run = new TestRun();
        var (first, second) = (PathArrayPool.GetFromList([Vector3.One]), PathArrayPool.Get(1));
        // Five returns leave only two arrays: the repeated one, the one the pool never lent and
        // the empty one are ignored.
        Array.ForEach([first, second, first, new Vector3[1], PathArrayPool.Get(0)], PathArrayPool.Return);

        Assert.Equal(new Dictionary<int, int> { [1] = 2 }, PathArrayPool.GetPoolStats());
        Assert.Same(first, PathArrayPool.Get(1));
        Assert.Equal(Vector3.Zero, first[0]);

        // Asks for 99 arrays, but a size holds 50 at most, and a further return is dropped.
        PathArrayPool.PrewarmPools([1], countPerSize: 99);
        PathArrayPool.Return(first);
        Assert.Equal(50, PathArrayPool.GetPoolStats()[1]);
    }

    [Fact]
    public void A_play_back_is_not_disturbed_when_its_array_has_gone_to_another_path()
    {
        using var run = new TestRun();
        var piece = new SceneObject("Piece").Transform;
        var path = PooledPathTween.CreatePathTween(piece, [Vector3.Zero, Vector3.UnitX], 0.5f, PathType.CatmullRom, 20)!;
        var sequence = new Sequence().Then(path.WithEase(Ease.Linear)).KeptOnCompletion();
        run.Seconds(1);

        Assert.Equal(1, PathArrayPool.GetPoolStats()[2]);
        // Takes the returned array and overwrites it, so a tween still reading from it would move
        // towards 7 or 9.
        PathArrayPool.GetFromList([new Vector3(7), new Vector3(9)]);

        sequence.PlayBackwards();
        run.Seconds(0.25);
        BareBoard.AssertNear(Vector3.UnitX / 2, piece.Position);
        run.Seconds(0.3);
        Assert.Equal(Vector3.Zero, piece.Position);

        // The array went back on completion, so killing the sequence must not return it a second
        // time.
        sequence.Kill();
        Assert.Equal(0, PathArrayPool.GetPoolStats()[2]);
    }
}
