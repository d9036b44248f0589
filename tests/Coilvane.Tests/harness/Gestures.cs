/*
 * Turns gestures into queued input and steps the run until that input has been consumed. Mouse and
 * touch gestures share Sweep, which spreads a movement over frames, and end in DeliverInput, which
 * waits for the queue to empty. All waiting comes down to run.Step, and the methods return the run
 * so that calls can be chained.
 */
namespace Coilvane.Tests;

/// <summary>Letting time pass, and what a player does with a mouse or with fingers. Points are screen pixels.</summary>
public static class Gestures
{
    extension<T>(T run) where T : TestRun
    {
        public T Frames(int count = 1)
        {
            for (var i = 0; i < count; i++)
            {
                run.Step();
            }

            return run;
        }

        // Rounds up to whole frames. The small subtraction absorbs floating-point error: 0.07 s at
        // 100 frames a second gives 7.000000000000001, which would otherwise become 8 frames.
        public T Seconds(double seconds) => run.Frames((int)Math.Ceiling(seconds * run.FrameRate - 1e-6));

        /// <summary>Plays on until the condition holds, and fails the test if that takes too long.</summary>
        public T Until(Func<bool> condition, double withinSeconds = 20)
        {
            var deadline = Clock.RealTime + withinSeconds;
            // The condition is tested before the first step, so one that already holds costs no
            // frame, and one that comes true in the last step passes even if the deadline has gone
            // by.
            while (!condition())
            {
                Assert.True(Clock.RealTime < deadline, $"Still waiting after {withinSeconds} s.");
                run.Step();
            }

            return run;
        }

        // With zero frames Sweep reports no movement, so press and release happen at the same
        // point.
        public T Click(Vector2 point) => run.Drag(point, point, frames: 0);

        public T Drag(Vector2 from, Vector2 to, int frames = 10)
        {
            run.Input.MoveMouse(from);
            run.Input.SetMouseButton(true);
            // Sweep first delivers the queued press, so the button is down at the starting point
            // before the first move. Its last report is exactly the end point, where the button is
            // then released.
            run.Sweep(frames, progress => run.Input.MoveMouse(Vector2.Lerp(from, to, progress)));
            run.Input.SetMouseButton(false);
            return run.DeliverInput();
        }

        public T Wheel(float notches)
        {
            run.Input.TurnWheel(notches);
            return run.DeliverInput();
        }

        public T TouchTap(Vector2 point) => run.Fingers(0, (point, point));

        /// <summary>Two fingers that come down and lift in the same frames.</summary>
        public T TouchTap(Vector2 first, Vector2 second) => run.Fingers(0, (first, first), (second, second));

        public T TouchDrag(Vector2 from, Vector2 to, int frames = 10) => run.Fingers(frames, (from, to));

        /// <summary>Two fingers either side of a point; the gaps are the distances between them.</summary>
        public T Pinch(Vector2 center, float fromGap, float toGap, int frames = 10)
        {
            // Half of each gap lies on either side of the centre: gaps of 100 and 200 move each
            // finger from 50 to 100 pixels away.
            var (from, to) = (Vector2.UnitX * fromGap / 2, Vector2.UnitX * toGap / 2);
            return run.Fingers(frames, (center - from, center - to), (center + from, center + to));
        }

        public T DeliverInput() => run.Until(() => run.Input.IsEmpty);

        private T Fingers(int frames, params (Vector2 From, Vector2 To)[] strokes)
        {
            Report(0, TouchPhase.Began);
            run.Sweep(frames, progress => Report(progress, TouchPhase.Moved));
            Report(1, TouchPhase.Ended);
            // One more frame runs after the queue has emptied.
            return run.DeliverInput().Frames();

            void Report(float progress, TouchPhase phase)
            {
                // A finger's number is its place in the list, and it must stay the same from Began
                // to Ended for the reports to form one stroke.
                foreach (var (finger, stroke) in strokes.Index())
                {
                    run.Input.Touch(finger, Vector2.Lerp(stroke.From, stroke.To, progress), phase);
                }
            }
        }

        private void Sweep(int frames, Action<float> report)
        {
            run.DeliverInput();
            // Counts from 1 so that progress ends at exactly 1: four frames report 0.25, 0.5, 0.75
            // and 1.
            for (var frame = 1; frame <= frames; frame++)
            {
                report((float)frame / frames);
                run.Step();
            }
        }
    }
}
