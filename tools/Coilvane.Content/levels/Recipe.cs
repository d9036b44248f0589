/*
 * Makes a level by trial: it carves random drafts, discards those outside the recipe's limits, and
 * hands the one with the lowest Blemishes score to Numbering for its final order.
 */
namespace Coilvane.Content.Levels;

/// <summary>What a level should be like. Depth is the number of waves if all free snakes left together.</summary>
internal sealed record Recipe(Outline Outline, int Depth, Gait[] Mix, Symmetry Symmetry = Symmetry.None)
{
    /// <summary>
    /// The query is lazy, so carving stops at the 24th acceptable draft, or after 2000 attempts.
    /// Fewer than 24 will do, but with none MinBy gives null and Make throws.
    /// </summary>
    private const int DraftsCompared = 24;
    private const int DraftsAllowed = 2000;

    public int MinSnakes { get; init; }

    public int MaxSnakes { get; init; } = int.MaxValue;

    /// <summary>Carves many drafts and gives the snakes of the best, in file order.</summary>
    public IReadOnlyList<Snake> Make(Dice dice)
    {
        if (!Outline.Has(Symmetry))
        {
            throw new InvalidOperationException($"The outline has no {Symmetry} symmetry.");
        }

        var best = Enumerable.Range(0, DraftsAllowed)
            .Select(_ => new Carver(this, dice).Carve())
            .Where(IsAcceptable)
            .Take(DraftsCompared)
            .MinBy(Blemishes);
        return Numbering.Arrange(best ?? throw new InvalidOperationException("No carving meets the recipe."), dice);
    }

    /// <summary>
    /// Limits are relative to size: of 40 snakes, 3 to 10 may be free at the start, and an outline
    /// of 400 cells may keep up to 20 gaps.
    /// </summary>
    private bool IsAcceptable(Draft draft) =>
        draft.Snakes.Count >= MinSnakes && draft.Snakes.Count <= MaxSnakes
        && Math.Abs(draft.Depth - Depth) <= 1
        && draft.FreeAtStart >= 3 && draft.FreeAtStart * 4 <= draft.Snakes.Count
        && draft.Gaps * 20 <= Outline.Cells.Count;

    /// <summary>
    /// Lower is better. One gap weighs as much as 20 two-cell snakes, while a depth that is off by
    /// one adds 4. Facings counted 12, 9, 10 and 8 add 12 - 8 = 4, which favours an even spread.
    /// </summary>
    private int Blemishes(Draft draft)
    {
        var facings = Cell.Steps.Select(step => draft.Snakes.Count(entry => entry.Snake.Facing == step)).ToList();
        var tiddlers = draft.Snakes.Count(entry => entry.Snake.Cells.Count == 2);
        return 20 * draft.Gaps + 4 * Math.Abs(draft.Depth - Depth) + tiddlers + facings.Max() - facings.Min();
    }
}
