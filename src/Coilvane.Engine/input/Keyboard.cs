/*
 * Answers from the current run's pressed keys, which InputQueue.Deliver refills each frame.
 */
namespace Coilvane.Engine;

public enum Key
{
    F1,
}

public static class Keyboard
{
    public static bool WentDown(Key key) => Runtime.Current.Input.PressedKeys.Contains(key);
}
