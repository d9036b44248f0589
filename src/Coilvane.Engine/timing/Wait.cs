namespace Coilvane.Engine;

/// <summary>What a routine yields to say when it wants to go on.</summary>
public readonly struct Wait
{
    private Wait(RoutinePhase phase, double gameSeconds = 0, double realSeconds = 0, Func<bool>? condition = null) =>
        (Phase, GameDelay, RealDelay, Condition) = (phase, gameSeconds, realSeconds, condition);

    /// <summary>Until the next frame.</summary>
    public static Wait Frame => new(RoutinePhase.Frame);

    /// <summary>Until this frame has been laid out.</summary>
    public static Wait EndOfFrame => new(RoutinePhase.EndOfFrame);

    public static Wait PhysicsStep => new(RoutinePhase.PhysicsStep);

    internal RoutinePhase Phase { get; }

    internal double GameDelay { get; }

    internal double RealDelay { get; }

    internal Func<bool>? Condition { get; }

    /// <summary>In game time, and at least until the next frame.</summary>
    public static Wait Seconds(double seconds) => new(RoutinePhase.Frame, gameSeconds: seconds);

    /// <summary>In real time, and at least until the next frame.</summary>
    public static Wait RealSeconds(double seconds) => new(RoutinePhase.Frame, realSeconds: seconds);

    /// <summary>Until the first later frame in which the condition holds.</summary>
    public static Wait Until(Func<bool> condition) => new(RoutinePhase.Frame, condition: condition);
}

internal enum RoutinePhase
{
    Frame,
    EndOfFrame,
    PhysicsStep,
}
