/*
 * Checks how snakes and grid dots get their colours and materials, and how the optimizer merges
 * meshes and drops shadows. Colours come from the table of schemes, from the id of a snake or from
 * a text; the builder then tints shared copies out of MaterialPool or takes the materials of a
 * colour's folder. Most tests build one snake on a BareBoard and compare the materials on its
 * pieces. The test class is created anew for each test, so each has its own board, which Dispose
 * tears down.
 */
using Coilvane.RenderingSystem;

namespace Coilvane.Tests;

public sealed class ColoringTests : IDisposable
{
    /// <summary>
    /// Three cells with one bend give a head, a body, an elbow, another body and a tail.
    /// </summary>
    private const string WithEveryPiece = "N 2,2 S1 E1";

    private readonly BareBoard board = new();

    public void Dispose() => board.Dispose();

    /// <summary>
    /// The list only sets flags, so the order of the result is that of the table, and the third
    /// snake starts it over. An empty text matches no scheme and gives BLUE for each snake; null
    /// stands for an empty table, whose loop never reaches the null text.
    /// </summary>
    [Theory]
    [InlineData("GREEN,RED", "GREEN RED GREEN")]
    [InlineData("", "BLUE BLUE BLUE")]
    [InlineData(null, "default default default")]
    public void Snakes_take_the_enabled_schemes_in_turn(string? enabled, string names)
    {
        var table = board.Builder.snakeColorSchemes = enabled is null ? [] : SnakeColorScheme.BuiltIn();
        Array.ForEach(table, scheme => scheme.enabled = enabled!.Split(',').Contains(scheme.colorName));
        Assert.Equal(names, string.Join(' ', Enumerable.Range(0, 3).Select(board.Builder.GetColorNameForSnake)));
    }

    [Fact]
    public void A_random_colour_depends_on_the_id_alone()
    {
        board.Builder.useRandomColors = true;
        var color = board.Builder.GetSnakeColor(4);
        // Asking for snake 5 in between shows that the colour of snake 4 does not depend on the
        // order of the calls.
        Assert.NotEqual(color, board.Builder.GetSnakeColor(5));
        Assert.Equal(new SnakeColors(color, color, color, color), board.Builder.GetSnakeComprehensiveColors(4));
    }

    /// <summary>
    /// The second row tolerates spaces, and 133 is 0x85, so it equals the first. Two numbers, or
    /// digits without the leading #, give white.
    /// </summary>
    [Theory]
    [InlineData("#0085FF", 0x0085FF)]
    [InlineData(" 0, 133 ,255", 0x0085FF)]
    [InlineData("0,133", 0xFFFFFF)]
    [InlineData("08F", 0xFFFFFF)]
    public void Colour_texts_are_hexadecimal_or_three_numbers(string text, int rgb) =>
        Assert.Equal(Color.Hex(rgb), SnakeColorScheme.ParseColorValue(text));

    [Fact]
    public void Tinting_shares_one_material_and_colours_only_the_lids_of_a_head()
    {
        var snake = board.Build(WithEveryPiece, id: 7);
        // The head is skipped because it keeps its own material; Single then proves that the other
        // pieces use one instance and not equal copies.
        var shared = Assert.Single(snake.spheres.Skip(1).SelectMany(MaterialsOf).Distinct());

        Assert.Equal(Color.Hex(0xEF231C), shared.Color);
        Assert.Equal("SnakeHeadMaterial", MaterialsOf(snake.spheres[0]).First().Name);
        Assert.Equal(shared.Color, MaterialsOf(snake.spheres[0].Child("Eyelid_2")!).Single().Color);
    }

    /// <summary>
    /// A missing tail material costs only that one entry, but without the body material the whole
    /// folder is given up, a message is logged and the default materials are used. The first row
    /// blanks a name that no piece uses, so nothing is missing.
    /// </summary>
    [Theory]
    [InlineData("", "RED/Head RED/Body RED/BigTail RED/SmallTail")]
    [InlineData("BigTail", "RED/Head RED/Body RED/SmallTail")]
    [InlineData("Body", "SnakeHead SnakeBody")]
    public void A_folder_gives_each_piece_its_material_unless_head_or_body_is_missing(string missing, string materials)
    {
        ResourceStore.Provide<Material>($"Materials/RED/{missing}Material", () => null);
        board.Builder.useMaterialBasedColoring = true;
        var pieces = board.Build(WithEveryPiece, id: 7).spheres;

        // Only the first child of the head is looked at, which leaves out the eyelids and their
        // materials.
        var used = pieces.Skip(1).Prepend(pieces[0].Children[0]).SelectMany(MaterialsOf).Distinct();
        Assert.Equal(materials, string.Join(' ', used.Select(material => material.Name.Replace("Material", ""))));
        Assert.Equal(2, pieces[0].Children[0].Get<Renderer>()!.Materials.Count);
        Assert.Equal(missing == "Body", board.Logged("Failed to load scheme for RED"));
    }

    [Fact]
    public void A_full_pool_keeps_its_colours_and_gives_new_ones_the_untinted_material()
    {
        var pool = MaterialPool.Instance;
        // The pool holds 50 tinted copies, so the colours 0 to 49 fill it and the 51st request
        // gets the base material. Grid dots are counted apart and still get their colour. Clearing
        // destroys the copies but must spare the base material.
        var copies = Enumerable.Range(0, 51).Select(blue => pool.GetSnakePartMaterial(Color.Hex(blue))).ToList();

        Assert.Same(pool.baseMaterial, copies[50]);
        Assert.Same(copies[49], pool.GetSnakePartMaterial(Color.Hex(49)));
        Assert.Equal(Color.Hex(50), pool.GetGridDotMaterial(Color.Hex(50)).Color);

        pool.ClearCache();
        Assert.Equal([copies[50]], copies.Where(copy => copy.IsAlive()));
    }

    /// <summary>
    /// A shift of 0.005 in one channel of one colour still finds the first copy, while 0.02 makes a
    /// new one.
    /// </summary>
    [Theory]
    [InlineData(0.005f, true)]
    [InlineData(0.02f, false)]
    public void A_shaded_copy_is_reused_while_all_four_colours_nearly_match(float change, bool isReused)
    {
        var colors = board.Builder.GetSnakeComprehensiveColors(0);
        var other = colors with { Shadow = colors.Shadow with { R = colors.Shadow.R + change } };
        var pool = MaterialPool.Instance;
        Assert.Equal(isReused, pool.GetSnakeBodyMaterial(colors) == pool.GetSnakeBodyMaterial(other));
    }

    [Fact]
    public void Static_dots_can_be_merged_into_one_mesh_and_parted_again()
    {
        var optimizer = new SceneObject("Optimizer").Add(
            new BatchingOptimizer { batchingStrategy = BatchingStrategy.StaticBatching, markGridDotsAsStatic = true });
        board.Dots.PlaceDotsForSnakeCells([new(0, 0), new(1, 0)]);
        var dots = board.Dots.GetInstantiatedDots();

        // The dots are handed over twice, yet the merged mesh has one part for each, at X = 0 and
        // 5.
        optimizer.OptimizeGridDotRendering([.. dots, .. dots]);
        optimizer.CombineStaticMeshes();
        var merged = Assert.Single(optimizer.Owner.Children).Get<MeshRenderer>()!.Mesh;
        Assert.Equal([0, 5], merged.Parts.ToArray().Select(part => part.Shape.Center.X));
        Assert.DoesNotContain(dots, dot => dot.IsActive);

        optimizer.ClearOptimizations();
        Assert.Empty(optimizer.Owner.Children);
        Assert.All(dots, dot => Assert.True(dot.IsActive));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Shadows_go_only_when_optimising_for_phones(bool forPhones)
    {
        var snake = board.Build(WithEveryPiece).snakeParent;
        // The null entry checks that a snake already gone from the list's place is passed over.
        new BatchingOptimizer { optimizeForMobile = forPhones }.OptimizeSnakeRendering([snake, null]);
        Assert.Equal(!forPhones, snake.GetAllInChildren<Renderer>().Any(renderer => renderer.CastsShadows));
    }

    private static IEnumerable<Material> MaterialsOf(SceneObject piece) =>
        piece.GetAllInChildren<MeshRenderer>().Select(renderer => renderer.Material!);
}
