/*
 * Turns the last frames of a drag into a fading camera movement. A drag feeds Sample, its release
 * calls Start, and Step then moves the camera until the speed drops below the threshold or Stop is
 * called.
 */
namespace Coilvane.CameraSystem;

/// <summary>Carries the camera on after a drag, at a fading share of the drag's last speed.</summary>
internal sealed class Glide(CameraController camera)
{
    private const int velocityHistorySize = 5;

    private readonly Queue<Vector3> velocityHistory = new(velocityHistorySize);
    private Vector3 currentVelocity;

    public bool hasMomentum { get; private set; }

    /// <summary>Notes how far a drag moved the camera in this frame.</summary>
    public void Sample(Vector3 movement)
    {
        // A frame without elapsed time would divide by zero below.
        if (!camera.enableMomentum || Clock.DeltaTime <= 0)
        {
            return;
        }

        if (velocityHistory.Count == velocityHistorySize)
        {
            velocityHistory.Dequeue();
        }

        velocityHistory.Enqueue(movement / Clock.DeltaTime);
    }

    public void Start()
    {
        if (velocityHistory.Count > 0)
        {
            // Averaging evens out a jerky last frame: samples of 4 and 2 units a second with a
            // multiplier of 0.5 give 1.5.
            currentVelocity = velocityHistory.Aggregate(Vector3.Add) / velocityHistory.Count * camera.momentumMultiplier;
            hasMomentum = currentVelocity.Length() > camera.minimumMomentumThreshold;
            velocityHistory.Clear();
        }
    }

    public void Step()
    {
        if (currentVelocity.Length() < camera.minimumMomentumThreshold)
        {
            Stop();
            return;
        }

        camera.MoveBy(currentVelocity * camera.GetCurrentAdaptiveSpeedMultiplier() * Clock.DeltaTime);
        // A decay rate of 5 over 0.02 seconds keeps 90% of the speed. The clamp stops a long frame
        // from reversing the direction.
        currentVelocity *= 1 - Maths.Clamp01(camera.momentumDecayRate * Clock.DeltaTime);
    }

    public void Stop()
    {
        (hasMomentum, currentVelocity) = (false, Vector3.Zero);
        velocityHistory.Clear();
    }
}
