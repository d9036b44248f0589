/*
 * Checks how a snake's cells become its pieces: their order, names, places, directions and meshes.
 * The dense layout sets pieces on cells and between them, while the spline layout samples a curve
 * and spreads many pieces along it; useSplineSnake picks one and has to be set before building.
 * The remaining tests cover replacing a level, missing templates, the two meshes of an elbow,
 * validation and ids taken from names. Each snake is written as heading, head cell and runs, and a
 * cell is 5 units wide.
 */
using Coilvane.SnakeSystem;
using static Coilvane.Tests.BareBoard;

namespace Coilvane.Tests;

public sealed class SnakeBuildingTests : IDisposable
{
    private readonly BareBoard board = new();

    public void Dispose() => board.Dispose();

    /// <summary>
    /// The four cells lie at (10, 10), (10, 5), (10, 0) and (15, 0), which gives 2 * 4 - 1 = 7
    /// pieces. Head, elbow and tail are shifted a little from their cells, the tail from 15 to 13.
    /// Bodies lean 3 degrees to alternate sides, so the one after the bend has 270 - 3 = 267.
    /// </summary>
    [Fact]
    public void The_dense_layout_puts_a_piece_on_every_cell_and_between_each_two()
    {
        (string Name, float X, float Z, float Yaw)[] expected =
        [
            ("Head_0", 10, 10.13f, 0), ("Body_1", 10, 7.5f, 3), ("Body_2", 10, 5, -3), ("Body_3", 10, 2.5f, 3),
            ("Elbow_4", 10, 1.8f, 0), ("Body_5", 12.5f, 0, 267), ("Tail_6", 13, 0, 270),
        ];

        var pieces = board.Build("N 2,2 S2 E1", id: 3).spheres;

        Assert.Equal(expected.Select(piece => $"Controller/Grid/Snakes/Snake_3/Snake_3_{piece.Name}"),
            pieces.Select(piece => piece.HierarchyPath()));
        // Directions are compared as vectors, so equal angles written differently, such as 267 and
        // -93, would match.
        foreach (var ((_, x, z, yaw), piece) in expected.Zip(pieces))
        {
            AssertNear(new Vector3(x, 2.5f, z), piece.Transform.Position);
            AssertNear(Vector3.Transform(Vector3.UnitZ, Rotations.Euler(0, yaw, 0)), piece.Transform.Forward);
        }

        // A negative X scale mirrors the mesh, and it goes with the bodies that lean to the
        // negative side.
        Assert.Equal([pieces[2], pieces[5]], pieces.Where(piece => piece.Children[0].Transform.LocalScale.X < 0));
    }

    [Theory]
    [InlineData("N 5,5 S1 E1", 0, 1)]
    [InlineData("S 5,5 N1 W1", 0, -1)]
    [InlineData("E 5,5 W1 N1", 1, 0)]
    [InlineData("W 5,5 E1 S1", -1, 0)]
    public void Head_and_elbow_mesh_point_the_way_that_the_snake_leaves(string snake, float x, float z)
    {
        var pieces = board.Build(snake).spheres;
        AssertNear(new Vector3(x, 0, z), pieces[0].Transform.Forward);
        AssertNear(new Vector3(x, 0, z), pieces[2].Children[0].Transform.Up);
        AssertNear(Vector3.UnitY, pieces[2].Children[0].Transform.Forward);
    }

    /// <summary>
    /// A snake that doubles back has a half turn and no corner, so plain bodies fill it. A single
    /// cell gives the dense layout a head, but the spline has no length to put pieces on.
    /// </summary>
    [Theory]
    [InlineData("N 5,5", false, "Head")]
    [InlineData("N 5,5 S1", false, "Head Body Tail")]
    [InlineData("S 5,5 N1 S1", false, "Head Body Body Body Tail")]
    [InlineData("N 5,5", true, "")]
    public void Short_and_doubled_back_snakes_have_no_elbow(string snake, bool isSpline, string kinds)
    {
        board.Builder.useSplineSnake = isSpline;
        Assert.Equal(kinds, string.Join(' ', board.Build(snake).spheres.Select(piece => piece.Name.Split('_')[2])));
    }

    [Fact]
    public void The_spline_layout_spreads_its_pieces_evenly_and_faces_them_forward()
    {
        board.Builder.useSplineSnake = true;
        var snake = board.Build("W 0,0 E2");

        Assert.Equal((27, 25), (snake.splinePoints.Count, snake.spheres.Count));
        // 25 pieces leave 24 gaps over the 10 units between the first and last cell.
        Assert.All(snake.spheres, (piece, i) => AssertNear(new Vector3(i * 10f / 24, 0, 0), piece.Transform.Position));
        AssertNear(-Vector3.UnitX, snake.spheres[0].Transform.Forward);
        AssertNear(-Vector3.UnitX, snake.spheres[^1].Transform.Forward);
    }

    /// <summary>
    /// The corner is at (5, 0) and the curve ends 0.3 beyond it. A quadratic curve passes its
    /// corner at a quarter of that, 0.3 / 4 = 0.075, and the cubic one cuts slightly deeper, by
    /// 0.09375.
    /// </summary>
    [Theory]
    [InlineData(true, 0.09375f)]
    [InlineData(false, 0.075f)]
    public void The_spline_cuts_a_corner_with_a_curve(bool isCubic, float cut)
    {
        (board.Builder.useSplineSnake, board.Builder.useSmoothCorners) = (true, isCubic);
        var snake = board.Build("W 0,0 E1 N1");

        AssertNear(new Vector3(5 - cut, 0, cut), snake.splinePoints[17]);
        AssertNear(new Vector3(5, 0, 0.3f), snake.splinePoints[22]);
        Assert.Contains(snake.spheres, piece => piece.Get<ElbowController>() is not null);
    }

    [Fact]
    public void A_new_level_replaces_the_old_at_once_and_a_released_snake_leaves_only_its_dots()
    {
        var old = board.Build("N 0,1 S1");
        board.Builder.GenerateSnakes(Boards.Level("N 2,2 S1", "N 4,2 S2"), skipSnakeIds: [0]);

        // No frame runs in between, so the old pieces must be destroyed at once and not at the end
        // of a frame.
        Assert.True(old.spheres[0].IsDestroyed);
        Assert.Null(board.Builder.GetSnake(0));
        Assert.Equal("Snake_1", Assert.Single(board.Grid.GetSnakesParent().Children).Name);
        // The skipped snake still counts with its two cells, next to the three of snake 1, and
        // snake 1 keeps its id.
        Assert.Equal(5, board.Dots.GetInstantiatedDots().Count);
    }

    [Fact]
    public void A_piece_without_a_template_is_a_plain_sphere_in_the_colour_of_its_snake()
    {
        board.Builder.tailTemplate = null;
        var snake = board.Build("N 2,2 S1");
        // Pieces made from a template carry their mesh on a child, so only the replacement sphere
        // has a renderer of its own.
        Assert.Equal([null, null, snake.snakeColor], snake.spheres.Select(piece => piece.Get<MeshRenderer>()?.Material?.Color));
    }

    [Fact]
    public void An_elbow_shows_one_of_its_two_meshes()
    {
        var elbow = board.Build("N 2,2 S1 E1").spheres[2];
        board.Frames();
        Assert.Equal(["ElbowMesh"], Shown());
        elbow.Get<ElbowController>()!.SwapToBodyOnClick();
        Assert.Equal(["BodyMesh"], Shown());
        elbow.Get<ElbowController>()!.ResetElbowState();
        Assert.Equal(["ElbowMesh"], Shown());

        IEnumerable<string> Shown() => elbow.Children.Where(mesh => mesh.IsActive).Select(mesh => mesh.Name);
    }

    /// <summary>
    /// The first snake is valid and adds (2, 2), (2, 1) and (2, 0) to the occupied cells. Rows and
    /// columns run from 0 to 9, so S9 from row 9 just fits and S10 ends at -1; the last row fails
    /// because its tail lands on (2, 1).
    /// </summary>
    [Theory]
    [InlineData("N 9,9 S9", true)]
    [InlineData("N 9,9 S10", false)]
    [InlineData("E 10,3 W1", false)]
    [InlineData("E 3,1 W1", false)]
    public void A_valid_snake_lies_on_the_board_and_on_no_other(string snake, bool isValid)
    {
        List<Cell> occupied = [];
        Assert.True(board.Builder.ValidateSnakeConfiguration(Boards.Snake("N 2,2 S2"), occupied));
        Assert.Equal(isValid, board.Builder.ValidateSnakeConfiguration(Boards.Snake(snake), occupied));
    }

    /// <summary>
    /// The names of pieces begin like that of their parent, so text after the number has to rule a
    /// name out. The result -1 means that there is no id.
    /// </summary>
    [Theory]
    [InlineData("Snake_12", 12)]
    [InlineData("Snake_", -1)]
    [InlineData("snake_4", -1)]
    [InlineData("Snake_4_Body_1", -1)]
    public void Only_the_name_of_a_parent_gives_an_id(string name, int id) =>
        Assert.Equal(id, SnakeGenerator.ExtractSnakeIdFromName(name));
}
