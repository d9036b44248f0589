using System.Runtime.InteropServices;

namespace Coilvane.Engine;

/// <summary>One shape in world space, laid out as the graphics card reads it.</summary>
public readonly record struct Instance(Shape Shape, Palette Palette, float Taper = 0);

/// <summary>A run of instances that takes one draw call.</summary>
public readonly record struct Batch(ShapeKind Kind, Sprite? Sprite, int First, int Count);

/// <summary>
/// The world as one frame shows it: instances from the lowest to the highest, so that painting them in order gives
/// the right overlaps and smooth edges without a depth buffer.
/// </summary>
public sealed class DrawList
{
    private const int IndexBits = 24;
    private const long IndexMask = (1 << IndexBits) - 1;
    private const float HeightSteps = 256;

    private readonly List<Entry> entries = [];
    private readonly List<long> keys = [];
    private readonly List<long> previousKeys = [];
    private readonly List<long> sortedKeys = [];
    private readonly List<Instance> instances = [];
    private readonly List<Batch> batches = [];

    public Color ClearColor { get; private set; }

    /// <summary>From the world to screen pixels counted from the middle of the display.</summary>
    public Matrix4x4 WorldToView { get; private set; }

    public ReadOnlySpan<Instance> Instances => CollectionsMarshal.AsSpan(instances);

    public ReadOnlySpan<Batch> Batches => CollectionsMarshal.AsSpan(batches);

    internal void Gather()
    {
        entries.Clear();
        keys.Clear();
        instances.Clear();
        batches.Clear();

        var camera = Camera.Main;
        ClearColor = camera?.ClearColor ?? Color.Black;
        if (camera is null)
        {
            return;
        }

        WorldToView = camera.WorldToView;
        foreach (var renderer in World.Running<Renderer>())
        {
            renderer.Draw(this);
        }

        SortIfChanged();
        BatchWhatShows(camera.PixelsPerUnit);
    }

    internal void Add(ShapeKind kind, in Instance instance, int sortingOrder, Sprite? sprite = null, bool isInstanced = true)
    {
        // Shadows lie on the ground. The index comes last and counts down, so that what was made first ends on top.
        var height = kind == ShapeKind.Shadow ? 0 : (long)MathF.Round(instance.Shape.Center.Y * HeightSteps);
        var rank = (height * 2048 + sortingOrder) * 4 + (int)kind;
        keys.Add(rank << IndexBits | IndexMask - entries.Count);
        entries.Add(new Entry(instance, kind, sprite, isInstanced));
    }

    // Things slide about far more often than they rise or sink, so last frame's order nearly always still holds.
    private void SortIfChanged()
    {
        if (!CollectionsMarshal.AsSpan(keys).SequenceEqual(CollectionsMarshal.AsSpan(previousKeys)))
        {
            previousKeys.Clear();
            previousKeys.AddRange(keys);
            sortedKeys.Clear();
            sortedKeys.AddRange(keys);
            sortedKeys.Sort();
        }
    }

    private void BatchWhatShows(float pixelsPerUnit)
    {
        var (toView, halfDisplay) = (WorldToView, Display.Size / 2);
        var all = CollectionsMarshal.AsSpan(entries);
        foreach (var key in sortedKeys)
        {
            ref readonly var entry = ref all[(int)(IndexMask - (key & IndexMask))];
            var shape = entry.Instance.Shape;

            // Generous enough for the corners of a sprite and the blur of a shadow.
            var reach = 2 * shape.Extents.Length() * pixelsPerUnit;
            var beyond = Vector2.Abs(Vector3.Transform(shape.Center, toView).AsVector2()) - halfDisplay;
            if (reach > 0 && beyond.X < reach && beyond.Y < reach)
            {
                Append(entry);
            }
        }
    }

    private void Append(in Entry entry)
    {
        if (entry.IsInstanced && batches is [.., var last] && last.Kind == entry.Kind && last.Sprite == entry.Sprite)
        {
            batches[^1] = last with { Count = last.Count + 1 };
        }
        else
        {
            batches.Add(new Batch(entry.Kind, entry.Sprite, instances.Count, 1));
        }

        instances.Add(entry.Instance);
    }

    private readonly record struct Entry(Instance Instance, ShapeKind Kind, Sprite? Sprite, bool IsInstanced);
}
