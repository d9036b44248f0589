namespace Coilvane.Stage;

/// <summary>Small endless motions that keep a screen alive. They move the transform, and end with their object.</summary>
internal static class Idle
{
    extension<T>(T piece) where T : Component
    {
        /// <summary>Swells by a fraction of its size and back, once in the given time.</summary>
        public T Breathing(float swell = 0.03f, float seconds = 2) =>
            piece.Cycling(seconds, turn => piece.Transform.LocalScale = new Vector3(1 + swell * (1 - float.CosPi(2 * turn)) / 2));

        public T Bobbing(float height, float seconds) =>
            piece.Cycling(seconds, turn => piece.Transform.LocalPosition = Vector3.UnitY * height * float.SinPi(2 * turn));

        public T Swaying(float degrees, float seconds) =>
            piece.Cycling(seconds, turn => piece.Tilted(degrees * float.SinPi(2 * turn)));

        /// <summary>Gives two quick beats and then rests, to catch the eye without nagging.</summary>
        public T Beckoning(float seconds = 3.5f) => piece.Cycling(seconds, turn =>
        {
            var beat = float.SinPi(2 * Maths.Clamp01(4 * turn - 3));
            piece.Transform.LocalScale = new Vector3(1 + 0.045f * beat * beat);
        });

        /// <summary>Turns clockwise.</summary>
        public T Spinning(float degreesPerSecond) => piece.Cycling(360 / degreesPerSecond, turn => piece.Tilted(-360 * turn));

        /// <summary>Flashes up from nothing and is gone for the rest of the cycle.</summary>
        /// <param name="phase">From 0 to 1, to set several apart.</param>
        public T Twinkling(float seconds, float phase = 0) => piece.Cycling(seconds, turn =>
        {
            var flash = Maths.Clamp01((turn + phase) % 1 * 3);
            piece.Tilted(90 * flash).Transform.LocalScale = new Vector3(float.SinPi(flash));
        });

        /// <param name="pose">Takes how far the cycle has come, from 0 to 1.</param>
        public T Cycling(float seconds, Action<float> pose)
        {
            piece.Owner.Add(new Cycle(seconds, pose));
            return piece;
        }
    }

    private sealed class Cycle(float seconds, Action<float> pose) : Component
    {
        private float turn;

        protected override void OnFirstFrame() => pose(turn);

        protected override void OnFrame() => pose(turn = (turn + Clock.DeltaTime / seconds) % 1);
    }
}
