/*
 * Play fills a list with particles whose random values are settled at once, OnFrame ages and moves
 * them, and Draw turns each one's age into its pose and opacity. A particle starts with an age of
 * zero or below, which serves as its delay: until the age passes zero it stays at the pivot,
 * unseen. Calling Play again adds to those still in flight.
 */
using System.Runtime.InteropServices;

namespace Coilvane.Engine;

/// <summary>Throws tumbling sprites from its pivot. Distances are units, angles degrees anticlockwise from the right.</summary>
public sealed class ParticleBurst : Visual
{
    /// <summary>
    /// The last part of a lifetime, over which a particle fades out.
    /// </summary>
    private const float FadingShare = 0.25f;

    private readonly List<Particle> particles = [];

    public IReadOnlyList<Sprite> Sprites { get; set; } = [];

    public IReadOnlyList<Color> Tints { get; set; } = [Color.White];

    public int Count { get; set; } = 50;

    /// <summary>The seconds over which the particles set off.</summary>
    public float Duration { get; set; } = 0.3f;

    public (float Min, float Max) Lifetime { get; set; } = (2.5f, 3.5f);

    public (float Min, float Max) Angle { get; set; } = (60, 120);

    public (float Min, float Max) Speed { get; set; } = (1500, 5000);

    public (float Min, float Max) Size { get; set; } = (40, 70);

    public float Gravity { get; set; } = 1100;

    /// <summary>How quickly the air slows a particle, per second.</summary>
    public float Drag { get; set; } = 2;

    /// <summary>The fastest spin and tumble, in degrees a second.</summary>
    public float Spin { get; set; } = 540;

    public bool IsPlaying => particles.Count > 0;

    /// <summary>Throws another <see cref="Count"/> particles.</summary>
    public void Play()
    {
        SpriteArt[] arts = [.. Sprites.Select(sprite => new SpriteArt(sprite, SpriteFit.Stretch))];
        // Without sprites nothing is thrown, and Dice.Pick is not asked to choose from an empty
        // array.
        for (var i = 0; i < Count && arts.Length > 0; i++)
        {
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(Roll(Angle)));
            var (spin, tumble) = (float.DegreesToRadians(Roll((-Spin, Spin))), float.DegreesToRadians(Roll((0, Spin))));
            particles.Add(new Particle(Dice.Pick(arts), Dice.Pick(Tints), Roll(Size), Roll(Lifetime), spin, tumble)
            {
                Age = -Dice.Between(0, Duration),
                Velocity = new Vector2(cos, sin) * Roll(Speed),
            });
        }
    }

    public void Stop() => particles.Clear();

    protected override void OnFrame()
    {
        var seconds = Clock.DeltaTime;
        // Exponential, so that two short frames slow a particle as much as one long frame of the
        // same total.
        var slowing = MathF.Exp(-Drag * seconds);
        // The particles are structs, so they are changed by reference in the list's own storage.
        // Nothing may be added or removed during this loop.
        foreach (ref var particle in CollectionsMarshal.AsSpan(particles))
        {
            particle.Age += seconds;
            if (particle.Age > 0)
            {
                particle.Velocity = (particle.Velocity - Vector2.UnitY * Gravity * seconds) * slowing;
                particle.Position += particle.Velocity * seconds;
            }
        }

        // Waiting particles have a negative age and stay, so IsPlaying holds until the last one
        // has run out.
        particles.RemoveAll(static particle => particle.Age >= particle.Lifetime);
    }

    internal override void Draw(InterfaceList list, in Placement placement)
    {
        // All are drawn at the largest size and scaled down, so that one raster serves each sprite.
        var area = new Rect(new Vector2(-Size.Max / 2), new Vector2(Size.Max / 2));
        foreach (ref readonly var particle in CollectionsMarshal.AsSpan(particles))
        {
            // The cosine squashes the height and turns it negative, which looks like a sprite
            // flipping over. Scaling comes before the rotation, so the squash follows the sprite's
            // own axis.
            var pose = Matrix3x2.CreateScale(new Vector2(1, MathF.Cos(particle.Tumble * particle.Age)) * particle.Size / Size.Max)
                * Matrix3x2.CreateRotation(particle.Spin * particle.Age);
            pose.Translation = particle.Position;
            // With a lifetime of 3 seconds it is opaque up to 2.25, and at 2.625 it is at (1 -
            // 0.875) / 0.25 = 0.5.
            var alpha = particle.Age > 0 ? Maths.Clamp01((1 - particle.Age / particle.Lifetime) / FadingShare) : 0;
            var tint = particle.Tint * Color * Color.White.WithAlpha(alpha);
            list.Add(particle.Art, new Placement(area, pose * placement.ToScreen), list.CanvasScale, isAtRest: false, tint);
        }
    }

    private static float Roll((float Min, float Max) range) => Dice.Between(range.Min, range.Max);

    private record struct Particle(SpriteArt Art, Color Tint, float Size, float Lifetime, float Spin, float Tumble)
    {
        public float Age;
        public Vector2 Position;
        public Vector2 Velocity;
    }
}
