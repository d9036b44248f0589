namespace Coilvane.Engine;

/// <summary>Calls into game code so that an exception is logged and the frame goes on.</summary>
internal static class Guard
{
    public static void Call(Action? callback)
    {
        if (callback is not null)
        {
            Call(callback, static call => call());
        }
    }

    public static void Call<T>(T argument, Action<T> callback)
    {
        try
        {
            callback(argument);
        }
        catch (Exception failure)
        {
            Log.Unhandled(failure);
        }
    }
}
