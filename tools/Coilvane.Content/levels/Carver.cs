namespace Coilvane.Content.Levels;

/// <summary>
/// Cuts snakes out of an outline one by one. Each has a clear lane through what is still solid, so the order of cutting is a
/// solution; each is aimed across snakes cut just before it, so the level is as deep as its recipe asks.
/// </summary>
internal sealed class Carver(Recipe recipe, Dice dice)
{
    private const int OpeningsTried = 10;
    private const int BodiesTried = 5;

    // What counts against a snake. Only the ratios matter.
    private const int PerWaveOffPace = 8;
    private const int PerMissedTurn = 3;
    private const int PerMissingCell = 2;
    private const int PerDeadEnd = 4;
    private const int PerStrandedCell = 200;

    /// <summary>A blocker this far down the lane is as hard to spot as any.</summary>
    private const int FarReach = 8;

    private readonly Slab slab = new(recipe.Outline);
    private readonly List<(Snake Snake, int Wave)> carved = [];

    public Draft Carve()
    {
        while (BestCut() is var (body, wave))
        {
            body.ForEach(cell => Cut(cell, wave));
            carved.Add((new(body), wave));
            if (recipe.Symmetry != Symmetry.None)
            {
                carved.Add((new([.. body.Select(Twin)]), wave));
            }
        }

        return new(carved, Gaps: slab.SolidCells);
    }

    private (List<Cell> Body, int Wave)? BestCut()
    {
        var gait = NextGait();
        var openings = slab.Openings()
            .Where(opening => Twin(opening.Head) != opening.Head - opening.Facing)
            .Select(opening => (Opening: opening, Cost: Cost(opening)))
            .OrderBy(choice => choice.Cost)
            .Take(OpeningsTried);

        (List<Cell>, int)? best = null;
        var lowest = int.MaxValue;
        foreach (var (opening, openingCost) in openings)
        {
            for (var i = 0; i < BodiesTried; i++)
            {
                var (body, bodyCost) = TryBody(opening, gait(dice));
                if (openingCost + bodyCost < lowest)
                {
                    best = (body, opening.Wave);
                    lowest = openingCost + bodyCost;
                }
            }
        }

        return best;
    }

    /// <summary>The more of the slab is rim, the likelier a snake is to trace it. A box has a crisp edge anyway.</summary>
    private Gait NextGait()
    {
        var rimLeft = recipe.Outline.IsBox ? 0 : recipe.Outline.Cells.Where(slab.IsSolid).Count(recipe.Outline.IsOnRim);
        return dice.Below(slab.SolidCells + 1) < rimLeft ? Gaits.Tracer : dice.Pick(recipe.Mix);
    }

    /// <summary>Favours heads that keep the waves even, wait for a distant snake and face a new way.</summary>
    private int Cost(Opening opening)
    {
        var area = recipe.Outline.Cells.Count;
        var pace = 1 + (area - slab.SolidCells) * recipe.Depth / area;
        var alike = carved.TakeLast(6).Count(earlier => earlier.Snake.Facing == opening.Facing);
        return PerWaveOffPace * Math.Abs(opening.Wave - pace) + 2 * alike - Math.Min(opening.Reach, FarReach) + dice.Below(6);
    }

    /// <summary>Follows a plan as closely as the slab allows, and leaves the slab as it was.</summary>
    private (List<Cell> Body, int Cost) TryBody(Opening opening, Turn[] plan)
    {
        List<Cell> body = [];
        Grow(opening.Head);
        Grow(opening.Head - opening.Facing);

        var cost = 0;
        foreach (var wish in plan)
        {
            if (Steer(body[^1], body[^1] - body[^2], wish) is not var (next, asWished))
            {
                cost += PerMissingCell;
                continue;
            }

            cost += asWished ? 0 : PerMissedTurn;
            Grow(next);
        }

        foreach (var crumb in Cell.Steps.Select(step => body[^1] + step).Where(IsStranded).Take(1))
        {
            Grow(crumb);
        }

        cost += Raggedness(body);
        foreach (var cell in body)
        {
            slab.Restore(cell);
            slab.Restore(Twin(cell));
        }

        return (body, cost);

        void Grow(Cell cell)
        {
            body.Add(cell);
            Cut(cell, opening.Wave);
        }
    }

    private (Cell Next, bool AsWished)? Steer(Cell tail, Cell heading, Turn wish)
    {
        var (first, second) = dice.OneIn(2) ? (Turn.Left, Turn.Right) : (Turn.Right, Turn.Left);
        (Cell, bool)? detour = null;
        foreach (var turn in (ReadOnlySpan<Turn>)[Turn.Ahead, first, second])
        {
            var next = tail + heading.Turned(turn);
            if (!slab.IsSolid(next))
            {
                continue;
            }

            if (wish == Turn.AlongRim ? recipe.Outline.IsOnRim(next) : turn == wish)
            {
                return (next, true);
            }

            detour ??= (next, false);
        }

        return detour;
    }

    /// <summary>How hard the cells around a freshly cut body will be to fill.</summary>
    private int Raggedness(List<Cell> body) => body
        .SelectMany(_ => Cell.Steps, (cell, step) => cell + step)
        .Where(slab.IsSolid)
        .Distinct()
        .Sum(cell => slab.SolidNeighbours(cell) switch { 0 => PerStrandedCell, 1 => PerDeadEnd, _ => 0 });

    private bool IsStranded(Cell cell) => slab.IsSolid(cell) && slab.SolidNeighbours(cell) == 0;

    private void Cut(Cell cell, int wave)
    {
        slab.Cut(cell, wave);
        slab.Cut(Twin(cell), wave);
    }

    private Cell Twin(Cell cell) => recipe.Outline.Twin(cell, recipe.Symmetry);
}

/// <summary>One carving: its snakes with the waves in which they leave, and how many cells of the outline stayed empty.</summary>
internal sealed record Draft(IReadOnlyList<(Snake Snake, int Wave)> Snakes, int Gaps)
{
    public int Depth => Snakes.Max(entry => entry.Wave);

    public int FreeAtStart => Snakes.Count(entry => entry.Wave == 1);
}
