namespace Coilvane.Play;

/// <summary>The cells of the snakes that the last load built, including those that have left since.</summary>
internal static class SnakeCells
{
    extension(SnakeGenerator generator)
    {
        public List<Cell> AllCells() => [.. generator.GetGeneratedSnakes().SelectMany(snake => snake.positions)];

        /// <summary>The box around the cells' centres.</summary>
        public Bounds CellBounds(GridSystem grid) => Bounds.Around(generator.AllCells().Select(grid.GridToWorldPosition));
    }
}
