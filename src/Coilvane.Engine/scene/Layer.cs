namespace Coilvane.Engine;

/// <summary>An object is on one layer; a ray cast takes a mask of several.</summary>
[Flags]
public enum Layer
{
    Default = 1,
    IgnoresRays = 2,
    All = Default | IgnoresRays,
}
