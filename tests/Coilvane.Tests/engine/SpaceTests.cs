/*
 * Checks transforms, rotations, ray casts and the camera's screen mapping with small hand-computed
 * placements. Most tests read results straight after setting them, without playing a frame, so
 * world positions and colliders have to be up to date at once. AssertNear absorbs rounding where
 * vectors are compared.
 */
namespace Coilvane.Tests;

public sealed class SpaceTests : IDisposable
{
    private readonly TestRun run = new();

    public void Dispose() => run.Dispose();

    [Fact]
    public void A_child_follows_its_parent_and_can_leave_it_without_moving()
    {
        var parent = new SceneObject("Parent");
        var child = new SceneObject("Child", parent) { Transform = { LocalPosition = Vector3.UnitZ } };
        AssertNear(Vector3.UnitZ, child.Transform.Position);

        (parent.Transform.Rotation, parent.Transform.LocalScale) = (Rotations.Euler(0, 90, 0), new Vector3(2));
        // The quarter turn about Y takes the child's +Z offset to +X, and the scale doubles it.
        AssertNear(new Vector3(2, 0, 0), child.Transform.Position);

        child.SetParent(null, keepWorldPlacement: true);
        AssertNear(new Vector3(2, 0, 0), child.Transform.Position);
        AssertNear(Vector3.UnitX, child.Transform.Forward);
    }

    [Theory]
    [InlineData(20, 130, -70)]
    [InlineData(-90, 0, 90)]
    [InlineData(90, 45, 10)]
    public void Euler_angles_read_back_as_the_same_rotation(float x, float y, float z)
    {
        var rotation = Rotations.Euler(x, y, z);
        // A quaternion and its negative are the same rotation, hence the absolute value. The
        // angles themselves may differ, as they must be free to at a pitch of 90 or -90, where
        // turning about Y and Z coincide.
        Assert.Equal(1, MathF.Abs(Quaternion.Dot(rotation, Rotations.Euler(rotation.ToEuler()))), 4);
    }

    [Fact]
    public void A_ray_hits_the_nearest_box_but_not_one_that_it_starts_in_or_that_is_gone()
    {
        var boxes = new[] { 0, 9, 5, 2, 3.5f }
            .Select(x => new SceneObject("Box") { Transform = { Position = new(x, 0, 0) } })
            .ToList();
        boxes.ForEach(box => box.Add<BoxCollider>());
        boxes[2].Transform.LocalScale = new Vector3(-2, 1, 1);
        boxes[3].Destroy();
        boxes[4].Layer = Layer.IgnoresRays;
        var ray = new Ray(Vector3.Zero, Vector3.UnitX);

        // The box at 0 holds the ray's start, the one at 2 is destroyed and the one at 3.5 ignores
        // rays. The box at 5 is 2 wide despite its negative scale, so its near face is at 4.
        var hit = Physics.Raycast(ray, 100)!.Value;

        Assert.Equal((boxes[2], 4), (hit.Collider.Owner, hit.Distance));
        Assert.Null(Physics.Raycast(ray, 3.9f));
        Assert.Null(Physics.Raycast(ray with { Origin = new Vector3(0, 0, 0.6f) }, 100));
    }

    [Fact]
    public void A_camera_looking_down_has_east_to_the_right_and_north_up_and_survives_an_empty_window()
    {
        var camera = new SceneObject("Camera").Add(new Camera { OrthographicSize = 5 });
        camera.Transform.Position = new Vector3(10, 20, 10);
        camera.Transform.Rotation = Rotations.Euler(90, 0, 0);
        Display.Resize(200, 100);
        // An empty size must leave the 200 by 100 view in force, or the mapping below would divide
        // by zero.
        Display.Resize(0, 0);

        var onScreen = camera.WorldToScreen(new Vector3(12, 0, 13));

        // Ten units fill the 100 pixels of height, so a unit is 10 pixels. The point is 2 east and
        // 3 north of the camera: 100 + 20 and 50 + 30.
        AssertNear(new Vector3(120, 80, 0), new Vector3(onScreen, 0));
        AssertNear(new Vector3(12, 0, 13), camera.ScreenToRay(onScreen).PointAt(20));
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"Expected {expected}, not {actual}.");
}
