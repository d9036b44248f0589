using static Coilvane.Content.Levels.Gaits;
using static Coilvane.Content.Levels.Outline;
using static Coilvane.Content.Levels.Shapes;
using static Coilvane.Content.Levels.Symmetry;

namespace Coilvane.Content.Levels;

/// <summary>The regular levels. From level 11 they come in fives: a symmetric breather, then a climb to a hard board.</summary>
internal static class Campaign
{
    private static readonly Dictionary<int, Recipe> recipes = new()
    {
        [4] = new(Box(10, 10), Depth: 4, Mixed, HalfTurn),
        [5] = new(Picture("small-heart"), Depth: 4, Mixed, Mirror),
        [6] = new(Octagon(14, 14), Depth: 5, Mixed, HalfTurn),
        [7] = new(Picture("fish"), Depth: 6, Mixed),
        [8] = new(Box(12, 15), Depth: 7, Winding),
        [9] = new(Picture("mushroom"), Depth: 5, Mixed, Mirror),
        [10] = new(Frame(16, 19), Depth: 9, Mixed),

        [11] = new(Cross(20, 20), Depth: 7, Long, HalfTurn),
        [12] = new(Picture("house"), Depth: 9, Straight),
        [13] = new(Ring(20, 20), Depth: 10, Winding),
        [14] = new(Picture("star"), Depth: 11, Mixed),
        [15] = new(Box(16, 20), Depth: 13, Mixed),

        [16] = new(Picture("cat"), Depth: 8, Mixed, Mirror),
        [17] = new(Hourglass(18, 23), Depth: 12, Mixed),
        [18] = new(Picture("apple"), Depth: 13, Winding),
        [19] = new(Picture("duck"), Depth: 14, Mixed),
        [20] = new(Islands(20, 24), Depth: 16, Mixed),

        [21] = new(Picture("butterfly"), Depth: 9, Winding, Mirror),
        [22] = new(Picture("teapot"), Depth: 14, Mixed),
        [23] = new(Picture("crown"), Depth: 15, Straight),
        [24] = new(Diamond(26, 26), Depth: 16, Mixed),
        [25] = new(Box(20, 25), Depth: 19, Long),

        [26] = new(Picture("ghost"), Depth: 10, Long, Mirror),
        [27] = new(Picture("whale"), Depth: 17, Mixed),
        [28] = new(Window(22, 26), Depth: 18, Straight),
        [29] = new(Picture("fir"), Depth: 19, Mixed),
        [30] = new(Oval(24, 28), Depth: 22, Mixed),

        [31] = new(Picture("tulip"), Depth: 11, Winding, Mirror),
        [32] = new(Picture("sailboat"), Depth: 19, Mixed),
        [33] = new(Fort(24, 26), Depth: 21, Winding),
        [34] = new(Picture("rocket"), Depth: 22, Straight),
        [35] = new(Box(23, 29), Depth: 25, Mixed),

        [36] = new(Picture("rabbit"), Depth: 12, Mixed, Mirror),
        [37] = new(Picture("snail"), Depth: 22, Mixed),
        [38] = new(Ring(30, 30), Depth: 24, Mixed),
        [39] = new(Picture("owl"), Depth: 25, Winding),
        [40] = new(Octagon(26, 33), Depth: 28, Mixed),

        [41] = new(Picture("turtle"), Depth: 14, Winding, Mirror),
        [42] = new(Picture("elephant"), Depth: 25, Mixed),
        [43] = new(Cross(30, 32), Depth: 27, Mixed),
        [44] = new(Picture("castle"), Depth: 28, Straight),
        [45] = new(Box(26, 33), Depth: 31, Winding),

        [46] = new(Picture("heart"), Depth: 16, Long, Mirror),
        [47] = new(Picture("octopus"), Depth: 29, Mixed),
        [48] = new(Islands(28, 34), Depth: 31, Mixed),
        [49] = new(Picture("trophy"), Depth: 33, Mixed),
        [50] = new(Box(28, 36), Depth: 38, Mixed) { MinSnakes = 130, MaxSnakes = 145 },
    };

    public static IEnumerable<int> Numbers => Enumerable.Range(1, Lessons.Drawings.Length + recipes.Count);

    public static IReadOnlyList<Snake> Make(int number) => recipes.TryGetValue(number, out var recipe)
        ? recipe.Make(new(seed: number))
        : Lessons.Read(Lessons.Drawings[number - 1]);
}
