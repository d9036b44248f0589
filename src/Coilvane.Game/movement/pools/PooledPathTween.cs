namespace Coilvane.Movement;

/// <summary>Path tweens whose points lie in arrays of the <see cref="PathArrayPool"/>.</summary>
public static class PooledPathTween
{
    /// <summary>The tween keeps its own curve, so it can still play backwards after its array has gone to another.</summary>
    public static Tween? CreatePathTween(
        Transform transform, ReadOnlySpan<Vector3> pathPoints, float duration, PathType pathType, int resolution)
    {
        if (pathPoints.IsEmpty)
        {
            Log.Warning("PooledPathTween: Empty path points provided");
            return null;
        }

        var array = PathArrayPool.GetFromList(pathPoints);
        var tween = transform.TweenPath(new PathCurve(array, pathType, resolution), duration);
        SetupAutoCleanup(tween, array);
        return tween;
    }

    /// <summary>Gives the array back once, when the tween first completes or is killed. It takes over both callbacks.</summary>
    public static void SetupAutoCleanup(Tween? tween, Vector3[]? array)
    {
        if (array is not null)
        {
            tween?.OnComplete(GiveBack).OnKill(GiveBack);
        }

        void GiveBack()
        {
            PathArrayPool.Return(array);
            array = null;
        }
    }
}
